using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Weapons;

/// <summary>The pieces that most hand-held things share.</summary>
public static class GunShapes
{
    private const int RoundSides = 10;

    extension(Model model)
    {
        /// <summary>A cylinder along z at a height, which may widen or narrow towards its front.</summary>
        public Piece Barrel(Colour colour, float radius, float y, float fromZ, float toZ, float? frontRadius = null) => model
            .Cylinder(colour, radius, toZ - fromZ, frontRadius).Sides(RoundSides)
            .Turned(90f, 0f, 0f).At(0f, y, (fromZ + toZ) / 2f);

        /// <summary>A pipe along z that can be looked through.</summary>
        public Piece Pipe(Colour colour, float radius, float bore, float y, float fromZ, float toZ) => model
            .Lathe(colour, new(bore, fromZ), new(radius, fromZ), new(radius, toZ), new(bore, toZ), new(bore, fromZ))
            .Sides(16).Turned(90f, 0f, 0f).At(0f, y, 0f);

        /// <summary>A bevelled block along z, centred at a height.</summary>
        public Piece Block(Colour colour, float width, float height, float y, float fromZ, float toZ) => model
            .Box(colour, width, height, toZ - fromZ).Bevel(MathF.Min(width, height) * 0.2f).At(0f, y, (fromZ + toZ) / 2f);

        /// <summary>The handle at the origin that the right glove is shaped to, with trigger and guard.</summary>
        public void Grip(Colour colour)
        {
            model.Box(colour, 0.042f, 0.14f, 0.056f).Bevel(0.012f).Turned(14f, 0f, 0f).At(0f, -0.008f, 0f);
            model.Rod(colour, 0.005f, new(0f, 0.008f, 0.03f), new(0f, 0.008f, 0.08f), new(0f, 0.06f, 0.095f));
            model.Box(Palette.Silver, 0.01f, 0.03f, 0.008f).Turned(-15f, 0f, 0f).At(0f, 0.04f, 0.058f);
        }

        /// <summary>A ring with a bright bead in it, standing on the weapon's top.</summary>
        public void RingSight(Colour colour, float top, float height, float z)
        {
            const float radius = 0.026f;

            model.Pipe(colour, radius, radius - 0.004f, height, z - 0.008f, z + 0.008f);
            model.Box(colour, 0.022f, height - radius - top + 0.008f, 0.03f).On(0f, top - 0.004f, z);
            model.Box(colour, 0.002f, radius, 0.002f).At(0f, height - radius / 2f, z);
            model.Sphere(Palette.Red, 0.0028f).Glowing().At(0f, height, z - 0.002f);
        }
    }
}
