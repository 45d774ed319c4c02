using Grillora.Game.Level;
using Grillora.Game.Live.DailyTasks;

namespace Grillora.DevKit.Lint;

/// <summary>The daily-task tables let every task draw end: hard-coded levels in order, each with tasks, and area 0 serving all draws.</summary>
public sealed class DailyTaskCheck : LintCheck
{
    public override string Name => "daily tasks";

    public override void Run(string content, LintReport report)
    {
        List<string> problems;
        try
        {
            problems = TaskRules.Check(TaskTable.Read(content), LevelFiles.Load(content), ReceipeDeseigner.Load(content));
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException)
        {
            report.Fail(TaskTable.File, "daily tasks", e.Message);
            return;
        }
        foreach (var problem in problems)
        {
            var parts = problem.Split(": ", 3);
            report.Fail(parts[0], parts.Length > 1 ? parts[1] : "", parts.Length > 2 ? parts[2] : "");
        }
        report.Ok();
    }
}
