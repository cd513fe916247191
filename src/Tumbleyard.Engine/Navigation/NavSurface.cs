namespace Tumbleyard.Engine.Navigation;

/// <summary>
/// Makes the solid colliders on and below its object walkable, as they stand when it is enabled; those with a body are left
/// out. One surface covers up to about 600 m at full detail, so places that lie far apart each get their own.
/// </summary>
public sealed class NavSurface : Component
{
    [Transient] private NavField? _field;

    protected override void OnEnable()
    {
        _field = new NavField(NavGridBaker.Bake(GatherTriangles()));
        NavWorld.Current.Fields.Add(_field);
    }

    protected override void OnDisable()
    {
        if (_field is null) return;

        NavWorld.Current.Fields.Remove(_field);
        foreach (var agent in NavWorld.Current.Agents) agent.Leave(_field);
        _field = null;
    }

    private List<NavTriangle> GatherTriangles()
    {
        var triangles = new List<NavTriangle>();
        var corners = new List<Vector3>();
        foreach (var collider in GetAllInChildren<Collider>())
        {
            if (!collider.Enabled || collider.IsTrigger || collider.GetInParents<Body>() is not null) continue;

            var area = collider.GetInParents<NavAreaMarker>()?.Area ?? NavAreas.Walkable;
            corners.Clear();
            collider.GetTriangles(corners);
            for (var i = 0; i < corners.Count; i += 3)
            {
                triangles.Add(new NavTriangle(corners[i], corners[i + 1], corners[i + 2], area));
            }
        }

        return triangles;
    }
}
