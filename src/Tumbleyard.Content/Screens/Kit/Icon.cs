using System.Collections.Concurrent;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Screens;

/// <summary>The drawn symbols of the screens.</summary>
public enum Icon
{
    Close, Check, Plus, Minus, Left, Right, Up, Down, Play, Home, Gear, Restart, Trash, Save, Folder, Download, Upload,
    Pencil, Picture, Star, Heart, Lock, Unlock, Advert, Link, Sound, Info, Warning, Clock, Box, Broom, Hand, Magnet,
    Crosshair, Jump, Run, Crouch, Eye, Bullets, Gun, Rocket, Flame, Drop, Bolt, Skull, Ghost, Shield, Paw, Bricks, Car,
    Planet, Syringe, Flask, Wrench, Rotate, Chain, Split, Person, Door, Lamp, HandBrake, Pause,
}

/// <summary>Gives each icon a white picture, to be tinted by the widget that shows it.</summary>
public static class IconSprites
{
    private const int Pixels = 128;

    private static readonly ConcurrentDictionary<Icon, Sprite> s_sprites = new();

    extension(Icon icon)
    {
        public Sprite Sprite => s_sprites.GetOrAdd(icon, static icon => Paint(IconFigures.Of(icon)));
    }

    /// <summary>A figure as a white picture.</summary>
    public static Sprite Paint(Figure figure) => new(new Painter(Pixels).Fill(figure, Colour.White).ToPicture());
}
