/*
 * Gives a test a current run with the real content folder, an empty scene, its player state and
 * the tables it passes in. The constructor enters the run, stores the tables and then starts the
 * state; Dispose undoes this. ContentRoot also serves tests that only load files.
 */
using Grillora.Engine;
using Grillora.Game.Level;

namespace Grillora.Game.Tests.Level;

/// <summary>A run made current for a test, holding the player state the test sets up and whichever tables it gives.</summary>
sealed class TableRun : IDisposable
{
    readonly Run run;
    readonly Run.Scope scope;

    public TableRun(PlayerSetup? state = null, params object[] tables)
    {
        // A new folder name for each run keeps tests from sharing saved data.
        run = new Run(new RunOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N")),
            ContentDirectory = ContentRoot,
            SceneFactory = index => new Scene(index, "empty"),
        });
        scope = run.Enter();
        State = state ?? new PlayerSetup();
        foreach (var table in tables)
        {
            // Each case hands over the table under its own type, so a new kind of table needs a
            // case here.
            switch (table)
            {
                case LevelDesigner levels: run.Locals.Set(levels); break;
                case ReceipeDeseigner recipes: run.Locals.Set(recipes); break;
                case UpgradeDeseigner upgrades: run.Locals.Set(upgrades); break;
                case StarPositionSystem stars: run.Locals.Set(stars); break;
                default: throw new ArgumentException($"{table.GetType().Name} is not a table.");
            }
        }
        State.Start();
    }

    public PlayerSetup State { get; }

    public static string ContentRoot { get; } = FindContent();

    public void Dispose()
    {
        scope.Dispose();
        run.Dispose();
    }

    static string FindContent()
    {
        // Climbs from the test binaries until a folder holds content/levels; above the root dir
        // becomes null and the lookup throws.
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !Directory.Exists(Path.Combine(dir, "content", "levels")))
            dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? throw new DirectoryNotFoundException("No content folder above the test binaries."), "content");
    }
}
