/*
 * Opens the lab's arena in a window and plays it by keys and mouse alone, judging each step by how
 * much of the captured picture changed. The waits are fixed, so each capture shows whatever has
 * been drawn by then.
 */
using Tumbleyard.Lab.Windowing;

namespace Tumbleyard.Window.Tests;

/// <summary>The lab's stages in the real window, as <c>./dev lab</c> opens them.</summary>
public sealed class LabTests : WindowTest
{
    [Fact]
    public void The_arena_opens_in_its_loadout_bay_and_its_fighter_launches_flies_fires_and_swaps_on_keys_and_mouse()
    {
        using var arena = RunningProgram.LabStage(Display, DataFolder, "arena");
        arena.AwaitScene("Lab arena");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var bay = arena.Capture();
        AssertIsDrawn(bay);

        arena.Press("Right");
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        Assert.True(ShareChanged(bay, arena.Capture()) > 0.3f, "the bay turns to the capital ship");
        // Left undoes the turn made by Right, so that Return launches the ship first shown.
        arena.Press("Left");
        arena.Press("Return");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        // Taken after the launch but before any steering, as the picture the flight is measured
        // against.
        var still = arena.Capture();

        arena.Press("w", seconds: 1.2f);
        arena.MoveMouse(right: 80, down: -40);
        arena.Click();
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var flying = arena.Capture();
        Assert.True(ShareChanged(still, flying) > 0.3f);

        arena.Press("c");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.True(ShareChanged(flying, arena.Capture()) > 0.3f);
        AssertClosesCleanly(arena);
    }
}
