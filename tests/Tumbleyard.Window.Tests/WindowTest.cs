using Tumbleyard.Lab.Windowing;
using Tumbleyard.Shell;

namespace Tumbleyard.Window.Tests;

/// <summary>Gives a test of the real program a display and a data folder of its own. One such test runs at a time.</summary>
[Collection("Window")]
public abstract class WindowTest : IDisposable
{
    private readonly DirectoryInfo _data;

    protected WindowTest()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is driven through X11.");
        Display = new VirtualDisplay(1280, 720);
        _data = Directory.CreateTempSubdirectory("tumbleyard-");
    }

    protected VirtualDisplay Display { get; }

    protected string DataFolder => _data.FullName;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Display.Dispose();
        _data.Delete(recursive: true);
    }

    /// <summary>A blank or flat picture has a handful of colours; a drawn one has thousands.</summary>
    protected static void AssertIsDrawn(Picture picture) => Assert.True(picture.Pixels.ToArray().Distinct().Count() > 1000);

    protected static float ShareChanged(Picture before, Picture after) =>
        before.Pixels.ToArray().Zip(after.Pixels.ToArray()).Average(pair => pair.First == pair.Second ? 0f : 1f);

    protected static void AssertClosesCleanly(RunningProgram program)
    {
        Assert.Equal((0, ""), program.Close());
        Assert.DoesNotContain("[ERR]", program.Log);
    }

    protected RunningProgram StartInMenu(params string[] arguments)
    {
        var program = new RunningProgram(Display, DataFolder, arguments);
        try
        {
            program.AwaitScene(SceneFlow.Menu);
            return program;
        }
        catch
        {
            program.Dispose();
            throw;
        }
    }
}
