namespace Tumbleyard.Desktop.Rendering;

/// <summary>Vertices gathered for a geometry, each kept once however many corners share it.</summary>
internal sealed class VertexSet(int capacity)
{
    private readonly List<Vertex> _vertices = new(capacity);
    private readonly Dictionary<Vertex, int> _places = new(capacity);

    /// <returns>The place of a vertex alike in every way, or else of this one, added.</returns>
    public int Place(in Vertex vertex)
    {
        if (!_places.TryGetValue(vertex, out var place)) _places[vertex] = place = Add(vertex);
        return place;
    }

    /// <returns>Its place, though another alike may be kept already.</returns>
    public int Add(in Vertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public Vertex[] ToArray() => [.. _vertices];
}
