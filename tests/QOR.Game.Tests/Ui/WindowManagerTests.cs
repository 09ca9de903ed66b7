/*
 * Pins down how WindowManager opens, places, ticks, parks and destroys windows. Each test makes a
 * WindowWorld, opens probe windows by type and checks two things: the journal, for which lifecycle
 * calls ran and in what order, and the node tree, for where the view went. The flag passed to Open
 * picks the layer, while the one passed to Close<T> or CloseWindowBySceneType decides whether the
 * window is destroyed. The manager is reached through one shared Instance.
 */
using System.Numerics;
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Ui;

public class WindowManagerTests
{
    [Fact]
    public void The_first_window_builds_the_UI_root_and_is_shown_under_Workstation()
    {
        using var w = new WindowWorld();

        var window = WindowManager.Instance.Open<ResidentProbe>(false);

        var root = w.Host.FindNode("UIRoot(Clone)")!;
        // The root belongs to the persistent scene and not to a game scene, so it is not tied to
        // the scene that was active when the first window opened.
        Assert.Equal(w.Host.World.Scenes.Persistent, root.Scene);
        Assert.Equal(["UICamera", "RecyclePool", "Workstation", "Noticestation"], root.Children.Select(c => c.name));
        var camera = root.GetNode<Camera>("UICamera");
        Assert.Equal((true, CameraClearFlags.SolidColor, new Color(0, 0, 0, 0), 32), (camera.orthographic, camera.clearFlags, camera.backgroundColor, camera.cullingMask));
        var canvas = root.GetComponent<Canvas>()!;
        Assert.Equal((RenderMode.ScreenSpaceCamera, camera), (canvas.renderMode, canvas.worldCamera));
        Assert.Equal(new Vector2(1920, 1080), root.GetComponent<CanvasScaler>()!.referenceResolution);
        // The exact order matters: buttons are wired in RegisterUIEvent after Awake, and listeners
        // are added last, once the window is enabled.
        Assert.Equal(["ResidentProbe.Awake", "ResidentProbe.RegisterUIEvent", "ResidentProbe.OnEnable", "ResidentProbe.OnAddListener"], ProbeWindow.Journal);
        var view = window.GetRoot()!;
        Assert.Equal(("ResidentProbe(Clone)", w.Layer("Workstation")), (view.name, view.Parent));
        Assert.True(view.ActiveInHierarchy && window.IsVisible());
        Assert.Equal((Vector3.Zero, Vector3.One), (view.LocalPosition, view.LocalScale));
    }

    [Fact]
    public void Buttons_are_collected_while_the_new_view_is_off_skipping_switched_off_subtrees()
    {
        using var w = new WindowWorld();

        var window = WindowManager.Instance.Open<PassingProbe>(false);

        // The view itself is still off at this moment, so that must not count against its buttons.
        // A button under a switched-off child must be left out, which leaves "A".
        Assert.Equal(["A"], window.Buttons.Select(b => b.Node.name));
    }

    [Fact]
    public void Opening_a_shown_window_only_resets_its_place_and_scale()
    {
        using var w = new WindowWorld();
        var first = WindowManager.Instance.Open<ResidentProbe>(false);
        // A second window is opened on top, so the expected sibling index of 0 shows that
        // reopening the first one does not bring it to the front.
        WindowManager.Instance.Open<PassingProbe>(false);
        var view = first.GetRoot()!;
        view.LocalPosition = new Vector3(5, 6, 7);
        view.LocalScale = new Vector3(2, 2, 2);
        ProbeWindow.Journal.Clear();

        WindowManager.Instance.Open<ResidentProbe>(false);

        // The window was already visible, so no lifecycle call may run again. A second
        // OnAddListener, for instance, could subscribe it twice.
        Assert.Empty(ProbeWindow.Journal);
        Assert.Equal((Vector3.Zero, Vector3.One, 0), (view.LocalPosition, view.LocalScale, view.GetSiblingIndex()));
    }

    [Fact]
    public void A_resident_window_is_parked_and_shown_again_without_Awake()
    {
        using var w = new WindowWorld();
        var window = WindowManager.Instance.Open<ResidentProbe>(false);
        var view = window.GetRoot();

        WindowManager.Instance.Close<ResidentProbe>(false);
        // Parking moves the view under RecyclePool and switches it off, but does not destroy it.
        Assert.Equal((w.Layer("RecyclePool"), false, false), (view!.Parent, view.ActiveSelf, window.IsVisible()));
        ProbeWindow.Journal.Clear();
        WindowManager.Instance.Open<ResidentProbe>(false);

        // Awake and RegisterUIEvent are missing because the old view is reused. Set-up that must
        // be repeated on each showing belongs in OnEnable or OnAddListener.
        Assert.Equal(["ResidentProbe.OnEnable", "ResidentProbe.OnAddListener"], ProbeWindow.Journal);
        Assert.Same(view, window.GetRoot());
        Assert.Equal(w.Layer("Workstation"), view.Parent);
    }

    [Fact]
    public void Closing_a_passing_window_destroys_its_view_but_keeps_the_object_for_a_new_view()
    {
        using var w = new WindowWorld();
        var window = WindowManager.Instance.Open<PassingProbe>(false);
        var view = window.GetRoot()!;

        WindowManager.Instance.Close<PassingProbe>(false);
        // A frame is stepped before asking whether the view is destroyed, so removal at the end of
        // a frame also counts.
        w.Host.Step(0.02f);
        // The first four entries come from opening the window and are skipped.
        Assert.Equal(["PassingProbe.OnDisable", "PassingProbe.OnRemoveListener"], ProbeWindow.Journal.Skip(4));
        Assert.True(view.IsDestroyed);
        Assert.Null(window.GetRoot());
        Assert.Same(window, WindowManager.Instance.Get<PassingProbe>());
        ProbeWindow.Journal.Clear();

        Assert.Same(window, WindowManager.Instance.Open<PassingProbe>(false));

        // The window object is the same but its view is new, so Awake runs again. Fields kept on
        // the object outlive the view, and references into the old view must be fetched anew.
        Assert.Equal("PassingProbe.Awake", ProbeWindow.Journal[0]);
        Assert.NotSame(view, window.GetRoot());
    }

    [Fact]
    public void Closing_a_group_with_destroy_unregisters_it_and_the_next_open_makes_a_new_object()
    {
        using var w = new WindowWorld();
        var start = WindowManager.Instance.Open<ResidentProbe>(false);
        var other = WindowManager.Instance.Open<PassingProbe>(false);

        // PassingProbe is in the Game group, so closing Enter must leave it visible.
        WindowManager.Instance.CloseWindowBySceneType(ScenesType.Enter, true);

        Assert.Null(WindowManager.Instance.Get<ResidentProbe>());
        Assert.Null(start.GetRoot());
        Assert.True(other.IsVisible());
        Assert.NotSame(start, WindowManager.Instance.Open<ResidentProbe>(false));
        // The three opens made three objects and the list counts three, although Get no longer
        // finds the first. Its length is therefore not the number of registered windows.
        Assert.Equal(3, WindowManager.Instance.listBaseWindown.Count);
    }

    [Fact]
    public void Only_visible_windows_are_ticked_and_one_opened_during_the_walk_is_ticked_in_it()
    {
        using var w = new WindowWorld();
        var resident = WindowManager.Instance.Open<ResidentProbe>(false);
        WindowManager.Instance.Open<PassingProbe>(false);
        WindowManager.Instance.Close<PassingProbe>(false);
        // Opening a window from inside Update changes the set of windows while the manager is
        // walking through it, and this must not break the walk.
        resident.onUpdate = _ => WindowManager.Instance.Open<LateProbe>(false);
        ProbeWindow.Journal.Clear();

        w.Host.Step(0.02f);

        Assert.DoesNotContain(ProbeWindow.Journal, line => line.StartsWith("PassingProbe", StringComparison.Ordinal));
        Assert.Equal(["ResidentProbe.FixedUpdate", "ResidentProbe.Update", "LateProbe.Awake"], ProbeWindow.Journal.Take(3));
        // LateProbe was opened during this single step, and its Update is already the last entry,
        // so a new window does not wait for the next frame.
        Assert.Equal("LateProbe.Update", ProbeWindow.Journal[^1]);
    }

    [Fact]
    public void A_notice_goes_under_Noticestation()
    {
        using var w = new WindowWorld();

        // Passing true puts the view under Noticestation, where false would put it under
        // Workstation.
        var window = WindowManager.Instance.Open<LateProbe>(true);

        Assert.Equal(w.Layer("Noticestation"), window.GetRoot()!.Parent);
    }

    [Fact]
    public void A_window_without_a_view_template_fails_to_open_and_is_not_registered()
    {
        using var w = new WindowWorld();

        var error = Assert.Throws<InvalidOperationException>(() => WindowManager.Instance.Open<ViewlessProbe>(false));

        Assert.Contains("UI/View/ViewlessProbe", error.Message);
        // The failed open must leave no entry behind, or later lookups would find a window that
        // has no view.
        Assert.False(WindowManager.Instance.IsHaveWindown(nameof(ViewlessProbe)));
    }
}
