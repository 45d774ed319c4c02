/*
 * Checks the ActiveInHierarchy value nodes hold against Walked, which recomputes it from
 * ActiveSelf, IsDestroyed, the parents and the persistent root. Each entry in changes pairs an
 * edit with the names expected to be active afterwards; the theory builds a fresh Tree, starts a
 * host on its scene, applies the edit, steps once and compares all eight nodes. Checking the
 * written names as well catches a mistake that the stored value and the walk share. A separate
 * fact uses Watcher to read the values from inside OnHidden, during the SetActive call itself.
 */
namespace Grillora.Engine.Tests.Core;

/// <summary>
/// A node keeps whether it is active in the hierarchy rather than walking up its parents on each query; every
/// change of activity, parent or life must leave it as the walk would find it, on every node below the change.
/// </summary>
public class ActiveInHierarchyTests
{
    /// <summary>A live scene s { a { b { c } }, d { e } } and a loose branch x { y } outside any scene.</summary>
    sealed class Tree
    {
        public readonly Node A = new("a"), B = new("b"), C = new("c"), D = new("d"), E = new("e"), X = new("x"), Y = new("y");
        public readonly Scene S = new(0, "s");

        public Tree()
        {
            // X and Y are not joined to S here, so both start inactive: X has no parent and is
            // neither a scene nor the persistent root.
            S.Add(A);
            A.Add(B);
            B.Add(C);
            S.Add(D);
            D.Add(E);
            X.Add(Y);
        }

        public Node[] All => [S, A, B, C, D, E, X, Y];
    }

    // The rule itself, walked up the parents each time.
    static bool Walked(Node n) => n.ActiveSelf && !n.IsDestroyed && (n.Parent is null ? n is Scene || n.IsPersistentRoot : Walked(n.Parent));

    /// <summary>
    /// Keys must differ, since the indexer initialiser would silently let a later entry replace an
    /// earlier one. As an example, hiding D and then moving B under it leaves only s and a: C
    /// follows B, and E already sat under D.
    /// </summary>
    static readonly Dictionary<string, (Action<Tree> Apply, string Active)> changes = new()
    {
        ["nothing changed"] = (_ => { }, "s a b c d e"),
        ["a parent hidden hides its whole branch"] = (t => t.A.SetActive(false), "s d e"),
        ["a parent shown again shows its branch"] = (t => { t.A.SetActive(false); t.A.SetActive(true); }, "s a b c d e"),
        ["a child hidden on its own stays hidden when its parent comes back"] = (t => { t.B.SetActive(false); t.A.SetActive(false); t.A.SetActive(true); }, "s a d e"),
        ["a child shown under a hidden parent stays hidden"] = (t => { t.A.SetActive(false); t.B.SetActive(false); t.B.SetActive(true); }, "s d e"),
        ["a branch moved under a hidden parent hides"] = (t => { t.D.SetActive(false); t.D.Add(t.B); }, "s a"),
        ["a branch moved out of a hidden parent shows"] = (t => { t.A.SetActive(false); t.E.Add(t.B); }, "s d e b c"),
        ["a branch moved to the front of another parent keeps its state"] = (t => t.D.Insert(0, t.B), "s a b c d e"),
        ["a detached branch leaves the hierarchy"] = (t => t.B.Detach(), "s a d e"),
        ["a detached branch put back joins it again"] = (t => { t.B.Detach(); t.E.Add(t.B); }, "s a b c d e"),
        ["a loose branch added to the scene joins it"] = (t => t.A.Add(t.X), "s a b c d e x y"),
        ["a hidden loose child added to the scene stays hidden"] = (t => { t.Y.SetActive(false); t.A.Add(t.X); }, "s a b c d e x"),
        ["a branch moved out of the scene into a loose one leaves"] = (t => t.Y.Add(t.B), "s a d e"),
        ["a loose branch made the persistent root comes in"] = (t => t.X.IsPersistentRoot = true, "s a b c d e x y"),
        ["the persistent root let go leaves"] = (t => { t.X.IsPersistentRoot = true; t.X.IsPersistentRoot = false; }, "s a b c d e"),
        ["a destroyed branch is gone"] = (t => t.B.Destroy(), "s a d e"),
        ["a child added to a destroyed parent stays out"] = (t => { t.B.Destroy(); t.B.Add(t.X); }, "s a d e"),
        ["a destroyed scene takes everything"] = (t => t.S.Destroy(), ""),
        ["a hidden scene hides everything, shown again shows it"] = (t => { t.S.SetActive(false); t.S.SetActive(true); }, "s a b c d e"),
    };

    public static TheoryData<string> Changes => [.. changes.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_node_agrees_with_the_walk_up_its_parents(string change)
    {
        var (apply, active) = changes[change];
        var tree = new Tree();
        using var host = TestRun.Start(() => tree.S);
        using var scope = host.Run.Enter();

        apply(tree);
        host.Step();

        foreach (var n in tree.All)
            Assert.True(Walked(n) == n.ActiveInHierarchy, $"{change}: {n.Name} reads {n.ActiveInHierarchy}");
        // Both sides are sorted, so names may stand in any order in the table; removing empty
        // entries turns "" into no names rather than one blank name, as the destroyed scene needs.
        Assert.Equal(active.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), tree.All.Where(n => n.ActiveInHierarchy).Select(n => n.Name).Order());
    }

    [Fact]
    public void A_hidden_branch_reads_hidden_in_its_own_hidden_calls()
    {
        var seen = new List<string>();
        var inner = new Watcher("inner", seen);
        var outer = new Watcher("outer", seen) { inner };
        using var host = TestRun.Start(() => new Scene(0, "s") { outer });
        using var scope = host.Run.Enter();

        outer.SetActive(false);

        // Outer is called before inner yet already reads inner as inactive, so the whole branch
        // must be updated before the first OnHidden runs.
        Assert.Equal(["outer False False", "inner False False"], seen);
    }

    sealed class Watcher(string name, List<string> seen) : Node(name)
    {
        protected override void OnHidden()
        {
            // A leaf has no child to read, so it reports itself twice, giving "inner False False".
            var inner = Children.Count > 0 ? Children[0] : this;
            seen.Add($"{Name} {ActiveInHierarchy} {inner.ActiveInHierarchy}");
        }
    }
}
