namespace Grillora.Engine;

/// <summary>The root of one screen of the game: the logo, the hub, a restaurant.</summary>
public class Scene : Node
{
    readonly Queue<Action> laterParts = new();

    public Scene(int index, string name)
        : base(name) => Index = index;

    public int Index { get; }

    /// <summary>
    /// Adds a part of the scene that a scene change builds at the end of a step of its own, after the scene's first
    /// frame has been drawn and before anything of it wakes: a large scene is built over a few frames, drawn meanwhile
    /// as far as it is built, which its cover hides. A scene loaded at once builds every part at once.
    /// </summary>
    public void BuildLater(Action part) => laterParts.Enqueue(part);

    /// <summary>Whether parts of the scene are still to be built.</summary>
    public bool HasPartsToBuild => laterParts.Count > 0;

    /// <summary>Builds the next part of the scene.</summary>
    internal void BuildNextPart() => laterParts.Dequeue()();
}
