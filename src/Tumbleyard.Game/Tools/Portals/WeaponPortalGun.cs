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

    private Portal? _waitingEntry;

    public Portal.PortalType NextType => _waitingEntry.Exists ? Portal.PortalType.Exit : Portal.PortalType.Entry;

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
        if (_waitingEntry.Exists) Link(_waitingEntry, portal);
        _waitingEntry = portal.IsLinked ? null : portal;

        ShowShot(hit.Point);
    }

    // Every frame, since the waiting entry may be erased at any time.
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
