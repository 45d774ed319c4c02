/*
 * Runs the daily task lint over small made-up tables, each with one thing wrong, and then over the
 * tables in the content folder. Table builds one area from two lists of level numbers, the Tables
 * rows pair such lists with the message expected, and TaskRules.Check returns the problems found.
 */
using Grillora.Game.Level;
using Grillora.Game.Live.DailyTasks;
using Grillora.Game.Tests.State;

namespace Grillora.Game.Tests.Live;

public class TaskRulesTests
{
    // A table for the first area: its hard-coded levels, and which of them give a task on every sub-level.
    static TaskTable Table(int[] hardCoded, int[] levelsWithTasks, TASK_ID kind = TASK_ID.N_STARS)
    {
        var area = new AREA_TASK_DATA();
        for (var level = 0; level < 15; level++)
        {
            var entry = new LEVEL_TASK_DATA();
            for (var sub = 0; sub < TaskTable.SubLevels; sub++)
            {
                var subLevel = new SUB_LEVEL_TASK_DATA();
                // The loop counts levels from 0 and the lists from 1, hence the added one. A level
                // not listed keeps its sub-levels, but with empty task lists.
                if (levelsWithTasks.Contains(level + 1))
                    subLevel.TaskDataList.Add(new TASK_DATA { TaskId = kind, N_Value = 1 });
                entry.SubLevelTaskData.Add(subLevel);
            }
            area.LevelTaskData.Add(entry);
        }
        return new TaskTable([area], [new HARDCODED_LEVEL_DATA { HarcodedLevel = [.. hardCoded] }]);
    }

    /// <summary>
    /// The last column is a piece of the expected message, or null where the table must pass. The
    /// built area has 15 levels, so a hard-coded 16 lies beyond it.
    /// </summary>
    public static TheoryData<string, int[], int[], string?> Tables => new()
    {
        { "a good list", [1, 6, 10], [1, 6, 10], null },
        { "a list that does not start at 1", [2, 6], [2, 6], "start the list with level 1" },
        { "a list out of order", [1, 10, 6], [1, 6, 10], "keep the levels ascending" },
        { "a hard-coded level without tasks", [1, 6], [1], "give it a task line" },
        { "no timed level to draw", [1, 2], [1, 2], "timed sub-level" },
        { "a level beyond the area", [1, 6, 16], [1, 6], "not in the area's" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_lint_names_what_would_keep_a_task_draw_from_ending(string what, int[] hardCoded, int[] withTasks, string? problem)
    {
        using var game = StateRun.Start();
        // One area of level files, to match the single area that Table builds.
        var levels = LevelFiles.Load(StateRun.ContentRoot).Take(1).ToList();

        var problems = TaskRules.Check(Table(hardCoded, withTasks), levels, ReceipeDeseigner.Load(StateRun.ContentRoot));

        // A good table must give no problems at all, while a bad one may give others besides the
        // one looked for.
        if (problem is null)
            Assert.True(problems.Count == 0, what + ": " + string.Join("; ", problems));
        else
            Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_tables_pass()
    {
        var content = StateRun.ContentRoot;
        // Unlike the made-up tables, this takes every area the content holds.
        Assert.Empty(TaskRules.Check(TaskTable.Read(content), LevelFiles.Load(content), ReceipeDeseigner.Load(content)));
    }
}
