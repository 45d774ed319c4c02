using Grillora.Engine.Hosting;

namespace Grillora.Engine.Tests.Core;

/// <summary>A run with one scene built by the test, on the headless host.</summary>
static class TestRun
{
    public static HeadlessHost Start(Func<Scene> build, int seed = 1, int width = 1280, int height = 720)
    {
        var dir = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N"));
        var run = new Run(new RunOptions
        {
            Seed = seed,
            DataDirectory = dir,
            ContentDirectory = ContentRoot(),
            SceneFactory = _ => build(),
        });
        var host = new HeadlessHost(run, width, height);
        using (run.Enter())
            run.Scenes.LoadNow(0);
        return host;
    }

    /// <summary>The pixels of the first frame of a scene, drawn after one step.</summary>
    public static byte[] FirstFrame(Func<Scene> build)
    {
        using var host = Start(build);
        using var scope = host.Run.Enter();
        host.Step();
        using var frame = host.Render();
        return frame.Bytes;
    }

    public static string ContentRoot()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !Directory.Exists(Path.Combine(dir, "content")))
            dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? ".", "content");
    }
}

/// <summary>A node that writes its life-cycle calls into a shared log.</summary>
class Probe(string name, List<string> log) : Node(name)
{
    protected override void Awake() => log.Add($"{Name}.awake");

    protected override void OnShown() => log.Add($"{Name}.shown");

    protected override void Start() => log.Add($"{Name}.start");

    protected override void Update(float dt) => log.Add($"{Name}.update");

    protected override void OnHidden() => log.Add($"{Name}.hidden");
}
