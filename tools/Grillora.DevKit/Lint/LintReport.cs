namespace Grillora.DevKit.Lint;

/// <summary>What lint found: each problem names the file, the entry and the mend.</summary>
public sealed class LintReport
{
    readonly List<string> problems = [];

    readonly List<string> notes = [];

    public IReadOnlyList<string> Problems => problems;

    /// <summary>What is known to be unfinished and does not fail the run.</summary>
    public IReadOnlyList<string> Notes => notes;

    public void Note(string note) => notes.Add(note);
    public int Checked { get; private set; }

    /// <summary>Counts one thing checked.</summary>
    public void Ok() => Checked++;

    public void Fail(string file, string entry, string mend)
    {
        Checked++;
        problems.Add($"{file}: {entry}: {mend}");
    }
}

/// <summary>One family of content checks.</summary>
public abstract class LintCheck
{
    public abstract string Name { get; }

    public abstract void Run(string content, LintReport report);
}
