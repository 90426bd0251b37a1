/*
 * Copies small object graphs with GraphCloner and checks which references lead to copies and which
 * still lead to the original objects. Node, Pair and Holder supply the shapes that matter: cycles,
 * a delegate, a struct inside an array, and hashed collections keyed by reference. Most tests go
 * through the Copy helper, which runs Copy and then Finish; the results are checked only after
 * Finish. The constructor names this assembly to ClonePlan before each test body runs, because
 * xUnit makes a new instance per test.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Snapshots;

/// <summary>The copying of an object graph that world snapshots are made of.</summary>
public class GraphClonerTests
{
    // This assembly's classes stand for the game's here: copied, not shared as the window's are.
    public GraphClonerTests() => ClonePlan.CopyAssembly(typeof(GraphClonerTests).Assembly);

    private sealed class Node
    {
        public Node? Other;
        public int Value;
        public Action? OnPoke;
        public void Poke() => Value++;
    }

    private struct Pair
    {
        public Node A;
        public int N;
    }

    private sealed class Holder
    {
        /// <summary>
        /// Node overrides neither Equals nor GetHashCode, so a key is found by identity. A copied
        /// node therefore hashes differently from its original, and copied buckets would not fit it
        /// as they stand.
        /// </summary>
        public readonly Dictionary<Node, int> ByNode = new();
        public readonly HashSet<Node> Set = new();
        public readonly Dictionary<(Node, string), int> ByPair = new();
        public Pair[] Pairs = Array.Empty<Pair>();
        public readonly List<Node> Nodes = new();
    }

    private static T Copy<T>(T o) where T : class
    {
        // Nothing is frozen here, so sharing in these tests comes only from the cloner's own
        // rules.
        var c = new GraphCloner(new HashSet<object>(ReferenceEqualityComparer.Instance));
        var copy = (T)c.Copy(o)!;
        c.Finish();
        return copy;
    }

    [Fact]
    public void References_inside_the_graph_point_at_the_copies_and_cycles_and_delegates_follow()
    {
        var a = new Node { Value = 1 };
        var b = new Node { Value = 2, Other = a };
        a.Other = b;
        // The delegate's target is b, so the copied one must be bound to b's copy.
        a.OnPoke = b.Poke;
        var h = new Holder { Pairs = new[] { new Pair { A = a, N = 5 } } };
        h.Nodes.Add(a);
        h.Nodes.Add(b);

        var copy = Copy(h);
        var ca = copy.Nodes[0];
        var cb = copy.Nodes[1];
        Assert.NotSame(a, ca);
        Assert.Same(cb, ca.Other);
        Assert.Same(ca, cb.Other);
        Assert.Same(ca, copy.Pairs[0].A);
        Assert.Equal(5, copy.Pairs[0].N);
        // The copied delegate acts on the copy, not on the original.
        ca.OnPoke!();
        // Both nodes held 2 when copied; one poke makes the copy 3 and leaves the original at 2.
        Assert.Equal(3, cb.Value);
        Assert.Equal(2, b.Value);
    }

    [Fact]
    public void Hashed_collections_keyed_by_objects_find_their_copied_keys_and_keep_their_order_and_free_places()
    {
        var h = new Holder();
        var nodes = new Node[40];
        for (int i = 0; i < nodes.Length; i++)
        {
            nodes[i] = new Node { Value = i };
            h.Nodes.Add(nodes[i]);
            h.ByNode[nodes[i]] = i;
            h.Set.Add(nodes[i]);
            h.ByPair[(nodes[i], "k")] = i;
        }
        // Free places in the middle: the next additions fill them, in the original and in the copy alike.
        for (int i = 5; i < 15; i++)
        {
            h.ByNode.Remove(nodes[i]);
            h.Set.Remove(nodes[i]);
        }

        var copy = Copy(h);
        // Each graph gets a late node of its own, since a shared one would link the two; the equal
        // value 99 makes the orders comparable.
        var late = new Node { Value = 99 };
        h.ByNode[late] = 99;
        h.Set.Add(late);
        var copiedLate = new Node { Value = 99 };
        copy.ByNode[copiedLate] = 99;
        copy.Set.Add(copiedLate);

        for (int i = 0; i < nodes.Length; i++)
        {
            var c = copy.Nodes[i];
            // Nodes 5 to 14 left ByNode and Set but stayed in Nodes and ByPair, so the pair lookup
            // below must succeed for all 40.
            bool kept = i < 5 || i >= 15;
            Assert.Equal(kept, copy.ByNode.ContainsKey(c));
            Assert.Equal(kept, copy.Set.Contains(c));
            Assert.False(copy.ByNode.ContainsKey(nodes[i]));
            Assert.Equal(i, copy.ByPair[(c, "k")]);
        }
        // The order shows where the late node landed: in a freed place 99 comes between 4 and 15,
        // while a copy that had closed its gaps would put it last.
        Assert.Equal(Values(h.ByNode.Keys), Values(copy.ByNode.Keys));
        Assert.Equal(Values(h.Set), Values(copy.Set));
    }

    private static List<int> Values(IEnumerable<Node> nodes)
    {
        var list = new List<int>();
        foreach (var n in nodes) list.Add(n.Value);
        return list;
    }

    [Fact]
    public void Frozen_objects_texts_and_substitutes_are_shared_not_copied()
    {
        var shared = new Node { Value = 7 };
        var swapped = new Node { Value = 8 };
        var replacement = new Node { Value = 9 };
        var h = new Holder();
        h.Nodes.Add(shared);
        h.Nodes.Add(swapped);
        var frozen = new HashSet<object>(ReferenceEqualityComparer.Instance) { shared };
        var c = new GraphCloner(frozen);
        // The substitute has to be known before Copy walks the graph and meets the swapped node.
        c.Substitute(swapped, replacement);
        var copy = (Holder)c.Copy(h)!;
        c.Finish();
        Assert.Same(shared, copy.Nodes[0]);
        Assert.Same(replacement, copy.Nodes[1]);
    }

    [Fact]
    public void A_thread_in_the_graph_is_refused_with_its_type_named()
    {
        // The thread is never started, and it sits inside a list so that the refusal comes from a
        // member and not from the root.
        var e = Assert.Throws<SnapshotException>(() => Copy(new List<object> { new Thread(() => { }) }));
        Assert.Contains("System.Threading.Thread", e.Message);
    }
}
