/*
 * Drives a GpuStore through frames with strings in place of meshes and textures: a source's copy
 * is a new string, and releasing one adds it to a list that the tests read. The Frame helpers
 * begin a frame, get what is drawn and end it, in that order, so a test is a run of frames with or
 * without a scene change between them.
 */
using Skirmish.Engine;
using Skirmish.Engine.Raylib;

namespace Skirmish.Desktop.Tests;

public sealed class GpuStoreTests : IDisposable
{
    private readonly List<string> _released = [];
    private readonly GpuStore<string, string> _store;

    /// <summary>An upload counts in the run's frame profile.</summary>
    private readonly Runtime _run = new(new RuntimeOptions());

    public GpuStoreTests() => _store = new GpuStore<string, string>(source => "copy of " + source, _released.Add);

    public void Dispose()
    {
        _store.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void A_left_scene_s_copies_go_once_the_new_scene_s_first_frame_is_drawn_and_what_it_draws_stays()
    {
        var (brick, crate, player) = ("brick", "crate", "player");
        Frame(brick, crate, player);
        _store.LeaveScene();
        Frame(player);
        Assert.Equal(["copy of brick", "copy of crate"], _released.Order());
        // Far more frames than an idle copy is kept for: the player's copy outlasts them because
        // each frame draws it.
        for (var frame = 0; frame < 2000; frame++)
        {
            Frame(player);
        }

        Assert.Equal(1, _store.Count);
        Assert.Equal(2, _released.Count);
    }

    [Fact]
    public void Without_a_scene_change_a_copy_goes_only_after_it_has_long_been_idle()
    {
        var rarely = "rarely";
        Frame(rarely);
        // The copy is still held after these 599 idle frames and gone after 1199, so the limit
        // lies between the two and is not pinned to a frame.
        for (var frame = 0; frame < 599; frame++)
        {
            Frame();
        }

        Assert.Empty(_released);
        for (var frame = 0; frame < 600; frame++)
        {
            Frame();
        }

        Assert.Equal(["copy of rarely"], _released);
        Assert.Equal(0, _store.Count);
    }

    [Fact]
    public void A_copy_that_cannot_be_made_again_outlasts_any_idleness_and_goes_with_its_scene()
    {
        // Shares the list of releases with the class's own store, which draws nothing in this test
        // and so adds nothing to it.
        using var store = new GpuStore<string, string>(source => "copy of " + source, _released.Add, lasting: source => source == "lightmap");
        Frame(store, "lightmap", "crate");
        for (var frame = 0; frame < 2000; frame++)
        {
            Frame(store);
        }

        Assert.Equal(["copy of crate"], _released);
        store.LeaveScene();
        Frame(store);
        Frame(store);
        Assert.Equal(["copy of crate", "copy of lightmap"], _released);
        Assert.Equal(0, store.Count);
    }

    private void Frame(params string[] drawn) => Frame(_store, drawn);

    private static void Frame(GpuStore<string, string> store, params string[] drawn)
    {
        store.BeginFrame();
        foreach (var source in drawn)
        {
            store.Get(source);
        }

        store.EndFrame();
    }
}
