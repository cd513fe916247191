/*
 * Builds the menu's vote page, hidden at first, and returns the VoteManager that runs it. Build
 * lays out the header, the picture, the progress bar and the footer from top to bottom, and keeps
 * the widgets that the manager needs in locals. The manager's initialiser then takes them all at
 * once, so they have to exist before it. AddProgress supplies the slider, together with a
 * VoteHandlerController that sits on the slider's handle.
 */
using Tumbleyard.Hud;
using Tumbleyard.Shell;

namespace Tumbleyard.Content.Screens;

/// <summary>The menu's page for the community vote.</summary>
internal static class VotePage
{
    /// <summary>
    /// Sets both the handle's width and the padding beside the track. Half of 58 is 29, so the
    /// handle stays within the row at both ends.
    /// </summary>
    private const float HandleWidth = 58f;

    public static VoteManager Build(Widget area)
    {
        var page = area.AddChild("Vote page").Stretched().Hidden();
        var panel = page.AddPanel(padding: 32f).Sized(640f, 0f);

        var header = panel.AddRow();
        header.AddIcon(Icon.Heart, 34f, Theme.Danger);
        header.AddTitle("Community vote").Growing();
        header.AddIcon(Icon.Clock, 20f, Theme.Muted);
        var timer = header.AddText("", colour: Theme.Muted).Named("Timer");

        // Sized once the countdown is there, so that the clock does not shuffle as the minutes go by.
        header.Add(new DisableControlSizeChild { layoutGroup = header.Require<RowLayout>() });

        panel.AddPicture(MapCards.Postcard(MapType.PlanetarySystem), Theme.ControlRadius, covers: true).Sized(0f, 210f);
        panel.AddParagraph("Would you like more worlds to wreck? Say so! Your first vote is free.");
        var slider = AddProgress(panel);

        var footer = panel.AddRow(gap: 5f);
        var total = footer.AddTitle("").Named("Total");
        footer.AddText("in all; you have", colour: Theme.Muted);
        var own = footer.AddText("", colour: Theme.Muted).Growing();
        var button = footer.AddButton("VOTE", tone: Tone.Primary).Sized(150f, 52f);

        // The manager sits on the page itself, and the texts created empty above pass to it here.
        var vote = page.Add(new VoteManager
        {
            votingNumber = 1,
            startDate = "2026-12-01T00:00:00Z",
            targetDate = "2027-12-01T00:00:00Z",
            timerTxt = timer,
            totalVotesTxt = total,
            votesCounter = own,
            slider = slider,
            _voteButton = button,
            _voteButtonText = button.GetInChildren<Label>()!,
            adIco = button.Widget.AddIcon(Icon.Advert, 24f, Theme.Ink).SceneObject,
        });
        // Attached last, because the handler belongs to the manager that was made just above.
        button.OnClick.Add(vote.VoteButtonClick);
        return vote;
    }

    private static Slider AddProgress(Widget panel)
    {
        // The handle is centred on the value, so at either end half of it lies beyond the track.
        var slider = panel.AddRow().Padded(new Insets(HandleWidth / 2f, 0f)).AddSlider("Progress", max: 100f);
        // The bar shows a value and takes no input; without this a player could drag the handle.
        slider.Widget.IgnoresPointer = true;

        var handle = slider.Handle!.Sized(HandleWidth, 26f);
        var label = handle.AddText("", Theme.SmallSize, Theme.Ink, bold: true).Centred().Stretched();
        // The label is a child of the handle, so it travels with the value.
        handle.Add(new VoteHandlerController { slider = slider, handlerTxt = label });
        return slider;
    }
}
