using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>The triangles of a concave surface, sorted into a tree of boxes. It never changes, so runs share it.</summary>
internal sealed class TriangleSet
{
    private const int LeafSize = 4;

    private readonly Facet[] _facets;
    private readonly List<Node> _nodes = [];
    private SolverForm? _solverForm;

    public TriangleSet(ReadOnlySpan<Vector3> points, ReadOnlySpan<int> indices)
    {
        var facets = new List<Facet>(indices.Length / 3);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var facet = new Facet(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            if (facet.Outward.LengthSquared() is > 1e-12f and < float.PositiveInfinity) facets.Add(facet);
        }

        _facets = [.. facets];
        Split(0, _facets.Length, new float[_facets.Length]);
    }

    public ReadOnlySpan<Facet> Facets => _facets;

    public Bounds Bounds => _facets.Length > 0 ? _nodes[0].Bounds : default;

    /// <summary>The triangles that a box may meet on its way, all in the set's own space.</summary>
    public Search Along(in BoxPath path) => new(this, path);

    /// <summary>The same triangles with their neighbours, which the solver needs to slide things over the seams.</summary>
    public TriangleMesh ForSolver(Vector3 scale)
    {
        if (_solverForm is { } known && known.Scale == scale) return known.Mesh;

        var soup = _facets.Select(facet => facet.Scaled(scale)).Select(facet => new JTriangle(facet.A, facet.B, facet.C));
        var mesh = new TriangleMesh(soup, ignoreDegenerated: true);
        _solverForm = new SolverForm(scale, mesh);
        return mesh;
    }

    private void Split(int start, int count, float[] keys)
    {
        var bounds = Bounds.Empty;
        foreach (var facet in _facets.AsSpan(start, count)) bounds = bounds.Including(facet.Bounds);

        var index = _nodes.Count;
        _nodes.Add(default);
        if (count > LeafSize)
        {
            var size = bounds.Size;
            var longest = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
            for (var i = start; i < start + count; i++) keys[i] = _facets[i].Middle[longest];

            Array.Sort(keys, _facets, start, count);
            Split(start, count / 2, keys);
            Split(start + count / 2, count - count / 2, keys);
        }

        _nodes[index] = new Node(bounds, start, count > LeafSize ? 0 : count, _nodes.Count);
    }

    /// <summary>Nodes lie in the order of a walk, and each knows where the walk goes on if its branch is passed over.</summary>
    private readonly record struct Node(Bounds Bounds, int Start, int Count, int Skip);

    private sealed record SolverForm(Vector3 Scale, TriangleMesh Mesh);

    public struct Search(TriangleSet set, BoxPath path)
    {
        private int _node;
        private int _next;
        private int _end;

        public readonly Facet Current => set._facets[_next - 1];

        public readonly Search GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_next == _end)
            {
                if (_node == set._nodes.Count) return false;

                var node = set._nodes[_node];
                var met = path.Meets(node.Bounds);
                _node = met ? _node + 1 : node.Skip;
                if (met) (_next, _end) = (node.Start, node.Start + node.Count);
            }

            _next++;
            return true;
        }
    }
}
