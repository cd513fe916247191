using Tumbleyard.Analytics;

namespace Tumbleyard.Tools;

/// <summary>Places an entry and an exit by turns. The second shot links the pair, and earlier pairs stay.</summary>
public sealed class WeaponPortalGun : AimedTool
{
    public LayerMask layerMask;

    internal Colour _entryStatusColor;
    internal Colour _exitStatusColor;

    /// <summary>Has the colour of the portal that comes next.</summary>
    internal ParticleEmitter _statusEffect = null!;

    /// <summary>The entry that waits for its exit. It may be erased meanwhile.</summary>
    private Portal? _lastPortal;

    public Portal.PortalType NextType => _lastPortal.Exists ? Portal.PortalType.Exit : Portal.PortalType.Entry;

    public override void Fire(float spreadMultiplier = 1f)
    {
        if (!TryGetHit(layerMask, out var hit))
        {
            Log.Info(MissMessage);
            return;
        }

        var portal = ResourceLibrary.Load<Template>(Portal.TemplatePath)
            .Clone(hit.Point, Portal.LyingOn(hit.Normal))
            .Require<Portal>();

        portal.Set(NextType);
        if (_lastPortal.Exists) Link(_lastPortal, portal);
        _lastPortal = portal.IsLinked ? null : portal;

        ShowShot(hit.Point);
    }

    public void ResetStatus() => _lastPortal = null;

    protected override void OnFrame() => RedrawStatus();

    private static void Link(Portal entry, Portal exit)
    {
        entry.CreatePreview(exit);
        exit.CreatePreview(entry);
        AnalticsManager.instance?.SendUsePortalGun();
    }

    private void RedrawStatus() =>
        _statusEffect.StartColour = NextType == Portal.PortalType.Exit ? _exitStatusColor : _entryStatusColor;
}
