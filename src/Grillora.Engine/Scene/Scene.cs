namespace Grillora.Engine;

/// <summary>The root of one screen of the game: the logo, the hub, a restaurant.</summary>
public class Scene : Node
{
    public Scene(int index, string name)
        : base(name) => Index = index;

    public int Index { get; }
}
