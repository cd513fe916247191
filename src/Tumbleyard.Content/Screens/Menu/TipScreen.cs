/*
 * Builds the two places where play tips appear and wires them to one HouseAdScreen. Build makes
 * that component first, with the three lists of tips, because AddStrip and AddCard then store
 * their widgets in its properties. The widgets start hidden and without a tip, and it is left to
 * the component to fill and show them.
 */
using Tumbleyard.Ads;
using Tumbleyard.Hud;

namespace Tumbleyard.Content.Screens;

/// <summary>The house's advertisements: a card and a slim strip of play tips.</summary>
internal static class TipScreen
{
    private static readonly string[] s_tips =
    [
        "Fighters rest until your first shot. Set the scene, then pull the trigger.",
        "The gravity gun carries anything: crates, sofas, even a fighter.",
        "Swing a carried fighter about and it goes limp. Drop it and it gets up.",
        "Keep jump held in the air to fire the jet-pack.",
        "Weld building pieces together, and they move as one.",
        "Enough balloons will lift anything.",
        "Whatever goes into one portal comes out of the other. Enemies too.",
        "Wood burns. The water gun puts it out.",
        "Let a parasite near an animal, and see what comes of it.",
        "You can take control of an ally and fight in its place.",
        "Glue a prop to a car, and it rides along.",
        "Make a fighter of your own in the mod editor.",
    ];

    /// <summary>
    /// The key captions are put into these texts once, when the class is initialised, and stay as
    /// they were then. The same goes for the ship's tips.
    /// </summary>
    private static readonly string[] s_carTips =
    [
        $"Back up to a trailer and press {CarKeys.Trailer.Key.Caption} to hitch it.",
        $"Press {CarKeys.NextCar.Key.Caption} to move to the next of the map's own cars.",
        $"A car of the map's own that is past saving? {CarKeys.FreshCar.Key.Caption} swaps it for a new one.",
        $"{CarKeys.SlowerTime.Key.Caption} and {CarKeys.FasterTime.Key.Caption} slow time down or speed it up while you drive.",
        $"On its roof? {CarKeys.Reset.Key.Caption} puts the car back on its wheels.",
        $"{CarKeys.ChangeView.Key.Caption} changes the view, and the mouse looks round the car.",
        $"Press {KeyBindings.Ride.Key.Caption} to get out.",
    ];

    private static readonly string[] s_shipTips =
    [
        $"Hold {KeyBindings.Nitro.Key.Caption} for nitro.",
        $"{KeyBindings.RollLeft.Key.Caption} and {KeyBindings.RollRight.Key.Caption} roll the ship.",
        "Fly through the hoops of a pickup for a booster: more speed, invisibility or a better ship.",
        $"A battered hull? {KeyBindings.Repair.Key.Caption} repairs it.",
        "Fly through the hoops round the star to start the next mission.",
    ];

    public static void Build(SceneObject thing, HouseAds house)
    {
        var screen = thing.Add(new HouseAdScreen { House = house, Tips = s_tips, CarTips = s_carTips, ShipTips = s_shipTips });
        // Each part has its own canvas because they sort far apart. The strip at order 1 lies just
        // over the HUD and under the menu at 10, while the card at 50 covers even the loading
        // curtain at 49.
        AddStrip(Canvas.On(thing.AddChild("Banner"), CanvasOrder.Hud + 1), screen);
        AddCard(Canvas.On(thing.AddChild("Advertisement"), CanvasOrder.Advertisement), screen);
    }

    private static void AddStrip(Widget root, HouseAdScreen screen)
    {
        // Hangs 6 units below the top edge of the screen. It is hidden here, and the component
        // gets its object through Strip.
        var strip =
            root.AddBox(Theme.Glass, WidgetImage.Round).Named("Tip").Hidden().At(Anchor.Top, y: -6f).Sized(0f, 26f).Widget;
        strip.AsRow(gap: 6f).Padded(new Insets(12f, 0f)).AddIcon(Icon.Info, 15f, Theme.Accent);
        screen.Strip = strip.SceneObject;
        screen.StripTip = strip.AddText("", Theme.SmallSize - 1f);
    }

    private static void AddCard(Widget root, HouseAdScreen screen)
    {
        var window = new WindowFrame(root, "Advertisement card", width: 620f);
        // This comes on top of the frame's own Close, which only hides the window. Esc is a hotkey
        // on the same button, so it counts as a click and reaches CloseCard too.
        window.CloseButton.OnClick.Add(screen.CloseCard);

        // The fixed height of 120 keeps the row the same for a short tip and a long one.
        var row = window.Body.AddRow(gap: 20f).Sized(0f, 120f);
        row.AddIcon(Icon.Star, 84f, Theme.Accent);
        screen.CardTip = row.AddParagraph("", Theme.HeadingSize).Growing();
        screen.CardTip.Colour = Theme.Text;
        screen.CardProgress = window.Body.AddBar(Theme.Accent);
        // The title given above also names the root, so it serves as a label in the scene; through
        // CardHeading the component can put another heading in its place.
        screen.CardHeading = window.Title;
        // The root is what has to be activated to show the card, since WindowFrame hides it at
        // first.
        screen.Card = window.Root.SceneObject;
    }
}
