namespace Grillora.Engine;

/// <summary>A node that knows when it looks wrong, such as text that does not fit; the gallery asks it.</summary>
public interface IReportsProblems
{
    void AddProblems(List<string> problems);
}
