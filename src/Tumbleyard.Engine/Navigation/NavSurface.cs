namespace Tumbleyard.Engine.Navigation;

/// <summary>
/// Makes the solid colliders on and below its object walkable, as they stand when it is enabled; those with a body are left
/// out. One surface covers up to about 600 m at full detail, so places that lie far apart each get their own.
/// </summary>
public sealed class NavSurface : Component
{
    protected override void OnEnable()
    {
        // The colliders are read here, on the run's own thread; the grid is worked out from a copy of their faces.
        var triangles = GatherTriangles();
        NavWorld.Current.Add(this, Task.Run(() => new NavField(NavGridBaker.Bake(triangles))));
    }

    protected override void OnDisable() => NavWorld.Current.Remove(this);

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
