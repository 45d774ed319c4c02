/*
 * Gives a view over the node's own list, not a copy, while Add goes through the owner, which sets
 * the child's parent and active flag and wakes it in a live tree.
 */
using System.Collections;

namespace Grillora.Engine;

/// <summary>A node's children: read like a list, and added to in initialisers.</summary>
public sealed class ChildList : IReadOnlyList<Node>
{
    readonly Node owner;
    readonly List<Node> items;

    internal ChildList(Node owner, List<Node> items)
    {
        this.owner = owner;
        this.items = items;
    }

    public int Count => items.Count;

    public Node this[int index] => items[index];

    public void Add(Node child) => owner.Add(child);

    /// <summary>
    /// Adding or removing a child during a foreach makes the enumerator throw.
    /// </summary>
    public List<Node>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
