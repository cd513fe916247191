/*
 * Runs the menu's two timed jobs, launching a map and measuring how long the vote has left. On the
 * first frame it asks the time service for UTC and opens the vote page if time remains.
 * VoteManager calls the same routine again while it is enabled, and then the answer goes to its
 * slider and countdown instead. A map launch waits briefly, starts the map through SceneFlow,
 * requests prefabs that fights will need, and last raises OnSceneLoaded.
 */
using Pallistre.UI.Dark;
using Tumbleyard.Downloads;
using Tumbleyard.Modding;

namespace Tumbleyard.Shell;

/// <summary>The main menu: it launches maps and keeps the time for the vote.</summary>
public sealed class MainMenu : Singleton<MainMenu>
{
    public const string VotePanel = "Vote";

    private const int FrameRate = 60;
    private const float LaunchDelay = 0.3f;     // s
    private const string WorldTimePath = "/api/timezone/Etc/UTC";
    private const int LargestTimeReply = 64 * 1024;

    private static readonly GameObjectType[] s_alliesToWarm = [GameObjectType.Automaton, GameObjectType.Gravnok];

    // A transformation needs these in the middle of a fight, where building one would be felt.
    private static readonly GameObjectType[] s_monstersToWarm =
    [
        GameObjectType.TullmoorPigMonster, GameObjectType.TullmoorGiraffeMonster, GameObjectType.TullmoorKangarooMonster,
        GameObjectType.TullmoorZebraMonster, GameObjectType.SuperTitanMonster, GameObjectType.CameraManMonster,
        GameObjectType.SpeakerManMonster, GameObjectType.SpeakerWomanMonster, GameObjectType.TitanTVManMonster,
        GameObjectType.TitanSpeakermanMonster,
    ];

    internal VoteManager _voteManager = null!;
    internal MainPanelManager _panelManager = null!;

    private Routine? _launch;
    private TimeSpan _voteRemainingTimeSpan;

    public Signal OnSceneLoaded { get; } = new();

    /// <summary>
    /// The pattern matches both no routine yet and one that has finished, so a later launch is
    /// possible. While one is running, a call is dropped even if it names another map.
    /// </summary>
    public void LoadMap(string name)
    {
        // A double click is one start.
        if (_launch is not { IsRunning: true }) _launch = Run(ILoadMap(name));
    }

    public void ShowModEditorWindow() =>
        ModEditor.Required?.ShowEditor(ModEditor.ModEditorUI_States.DisplaysInMenu, ModEditor.TabType.Nextbots);

    public void ShowDLCWindow() => DLCManager.Required?.Show(DLSManagerUI_States.DisplaysInMenu);

    /// <param name="fromStart">Opens the vote panel if the vote is still on, in place of drawing the time.</param>
    public IEnumerator<Wait> GetServerTime(bool fromStart)
    {
        // The server comes from settings, so its trailing slash is trimmed before the path is
        // added. Both failure paths below fall back to the device clock and end the routine, so
        // neither opens the vote page nor moves the slider.
        var server = ServiceSettings.Current.WorldTimeServer;
        if (!WebRequest.CanReach(server))
        {
            UseDeviceTime("No internet connection. Using device time.");
            yield break;
        }

        var request = new WebRequest(server.TrimEnd('/') + WorldTimePath, LargestTimeReply, redirectsWithin: server);
        yield return Wait.For(request.Done);

        // Read gives null for malformed JSON and for a time outside the range of a date, so
        // AddSeconds below cannot overflow.
        if (ServerTimeResponse.Read(request.Body) is not { } reply)
        {
            Log.Error($"Error: {request.Error ?? "The reply holds no usable time."}");
            UseDeviceTime("Using device time due to server error.");
            yield break;
        }

        // A reply of 86400 stands for 2 January 1970, 00:00 UTC. The difference turns negative
        // once the vote is over, which keeps the page closed at start.
        _voteRemainingTimeSpan = _voteManager.End - DateTime.UnixEpoch.AddSeconds(reply.unixtime);
        Log.Info($"Remainig Time:{(long)_voteRemainingTimeSpan.TotalSeconds} / {_voteRemainingTimeSpan}");
        if (!fromStart)
        {
            _voteManager.UpdateSliderValue(_voteRemainingTimeSpan.TotalMinutes);
            _voteManager.UpdateTimerTxt(_voteRemainingTimeSpan);
        }
        else if (_voteRemainingTimeSpan > TimeSpan.Zero)
        {
            _panelManager.OpenPanel(VotePanel);
        }
    }

    protected override void OnFirstFrame()
    {
        Time.TargetFrameRate = FrameRate;
        Run(GetServerTime(fromStart: true));
    }

    private void UseDeviceTime(string reason)
    {
        Log.Info(reason);
        _voteManager.CalculateTimeRemaining(Time.UtcNow);
    }

    private IEnumerator<Wait> ILoadMap(string name)
    {
        yield return Wait.Seconds(LaunchDelay);

        SceneFlow.StartMap(name);
        // The returned prefabs are dropped, as the calls matter only for having them fetched now.
        // Listeners to OnSceneLoaded hear of it after all of these requests.
        foreach (var ally in s_alliesToWarm) ResourcesManager.GetItemPrefab(GameObjectCategory.Allies, ally);
        foreach (var monster in s_monstersToWarm) ResourcesManager.GetItemPrefab(GameObjectCategory.Animals, monster);
        OnSceneLoaded.Raise();
    }
}
