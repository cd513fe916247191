using Tumbleyard.Desktop;
using Material = Tumbleyard.Engine.Graphics.Material;
using Mesh = Tumbleyard.Engine.Graphics.Mesh;

namespace Tumbleyard.Lab.Shots;

// Ways to show things without a map.
public sealed partial class Studio
{
    private const int SheetWidth = 1792;    // pixels
    private const int CaptionHeight = 24;   // pixels
    private const float LawnSize = 600f;    // m

    /// <summary>Enters a scene with nothing in it but a lawn to look at, not to stand on, and whatever is added.</summary>
    public void EnterLawn(Action<Scene>? add = null)
    {
        if (Time.Frame == 0) Frame();

        SceneLoader.Register("Lawn", scene =>
        {
            var lawn = scene.Add("Lawn");
            lawn.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            lawn.Transform.LocalScale = new Vector3(LawnSize);
            var grass = Material.Default with { Colour = Colour.Hex(0x7CC457), Pattern = new Pattern(PatternKind.Checker) };
            lawn.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = grass });
            add?.Invoke(scene);
        });
        SceneLoader.Load("Lawn");
        Frames(2);
    }

    /// <summary>Keeps a contact sheet: the portrait of each object, live or draft, over its name.</summary>
    public void KeepSheet(IEnumerable<SceneObject> subjects, string suffix = "", int cellSize = 224)
    {
        KeepSheet([.. subjects.Select(subject => (subject.Name, PortraitOf(subject)))], suffix);

        Picture PortraitOf(SceneObject subject)
        {
            var portrait = new Picture(cellSize, cellSize);
            Renderer.Portray(subject, portrait);
            return portrait;
        }
    }

    /// <summary>Keeps a contact sheet of square pictures of one size, each over its caption.</summary>
    public void KeepSheet((string Caption, Picture Picture)[] all, string suffix = "")
    {
        var cellSize = all.Length == 0 ? CaptionHeight : all[0].Picture.Width;
        var columns = Math.Clamp(all.Length, 1, SheetWidth / cellSize);
        var rows = Math.Max((all.Length + columns - 1) / columns, 1);
        var sheet = Picture.Paint(columns * cellSize, rows * (cellSize + CaptionHeight), _ => Colour.Hex(0x46587A));

        foreach (var (index, cell) in all.Index())
        {
            var (left, top) = (index % columns * cellSize, index / columns * (cellSize + CaptionHeight));
            Paste(cell.Picture, sheet, left, top);
            Paste(Lettering.Write(cell.Caption, cellSize, CaptionHeight), sheet, left, top + cellSize);
        }

        Keep(sheet, suffix);
    }

    private static void Paste(Picture part, Picture onto, int left, int top)
    {
        for (var y = 0; y < part.Height; y++)
        {
            for (var x = 0; x < part.Width; x++)
            {
                onto[left + x, top + y] = Colour.Blend(onto[left + x, top + y], part[x, y] with { A = 1f }, part[x, y].A);
            }
        }
    }
}
