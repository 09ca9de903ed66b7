using System.Globalization;
using System.Numerics;
using QOR;
using QOR.Engine;
using QOR.Manager;
using QOR.Replays;
using QOR.View;

/// <summary>
/// The replay screen: a bar over the real level screen, which shows the watched record's state. Space plays and
/// pauses, ↑ ↓ change the speed (1×, 2×, 4×, 8×, 最快), → ← step one entry, 1–9 jump to where a level is first
/// reached, the timeline is clicked or dragged to any entry, Esc leaves for the start screen. The screen covers the
/// level, so the watched run takes no click or key of the player's.
/// </summary>
public sealed class PanelReplay : BaseWindow
{
    private ReplayCursor? cursor;
    private bool playing;
    private int speed = 1;
    private float carry;
    private bool dragging;

    public PanelReplay()
    {
        scenesType = ScenesType.Game;
        resident = false;
    }

    /// <summary>The record being watched.</summary>
    public ReplayCursor Cursor => cursor ?? throw new InvalidOperationException("No record is being watched.");

    public bool Playing => playing;

    public int Speed => speed;

    protected override void RegisterUIEvent() => Bind(
        // The timeline is followed by the pointer (FollowPointer): a press and a drag, not a click.
        ("Timeline", Unbound),
        ("StatsButton", () => PanelStats.Open(RunStats.Of(ShippedTower.Current, Cursor.Record))),
        ("LeaveButton", Leave));

    /// <summary>Watches <paramref name="watched"/> from its start, paused.</summary>
    public void Watch(ReplayCursor watched)
    {
        (cursor, playing, speed, carry) = (watched, false, 1, 0);
        View.GetNode<Text>("Bar/Keys").text = GameTexts.ReplayKeys;
        DrawMarks();
        Show();
    }

    public override void Update(float deltaTime)
    {
        if (cursor == null || !TopWindow.Is(transform)) return;
        if (TakesEscape())
        {
            Leave();
            return;
        }
        var shown = (cursor.Position, playing, speed);
        TakeKeys();
        FollowPointer();
        if (playing) Play(deltaTime);
        if ((cursor.Position, playing, speed) != shown) Show();
    }

    private void TakeKeys()
    {
        if (Input.UseKeyDown(Key.Space)) (playing, carry) = (!playing || Cursor.AtEnd && Restart(), 0);
        if (Input.UseKeyDown(Key.Right)) Step(Cursor.Forward);
        if (Input.UseKeyDown(Key.Left)) Step(Cursor.Back);
        if (Input.UseKeyDown(Key.Up)) speed = NextSpeed(+1);
        if (Input.UseKeyDown(Key.Down)) speed = NextSpeed(-1);
        for (var level = 1; level <= 9; level++)
            if (Input.UseKeyDown(Key.D1 + level - 1) && !Cursor.JumpToLevel(level)) Notice.Show(string.Format(CultureInfo.InvariantCulture, GameTexts.ReplayNoLevel, level));
    }

    private bool Restart()
    {
        Cursor.Seek(0);
        return true;
    }

    private void Step(Action move)
    {
        playing = false;
        move();
    }

    private int NextSpeed(int by)
    {
        var i = Math.Clamp(Array.IndexOf(ReplaySpeed.All, speed) + by, 0, ReplaySpeed.All.Length - 1);
        return ReplaySpeed.All[i];
    }

    private void Play(float deltaTime)
    {
        for (var due = ReplaySpeed.Due(speed, deltaTime, ref carry); due > 0 && !Cursor.AtEnd; due--) Cursor.Forward();
        if (Cursor.AtEnd) playing = false;
    }

    // A press on the timeline, and the drag that follows it while the pointer is held, seek to the entry under it.
    private void FollowPointer()
    {
        var input = World.Current.Input;
        if (!input.PointerHeld)
        {
            dragging = false;
            return;
        }
        var rect = World.Current.Ui.ScreenRectOf(Timeline);
        if (!dragging && !rect.Contains(input.PointerPosition)) return;
        dragging = true;
        playing = false;
        var fraction = Math.Clamp((input.PointerPosition.X - rect.x) / rect.width, 0, 1);
        Cursor.Seek((int)MathF.Round(fraction * Cursor.Count));
    }

    private void Show()
    {
        FightContorl.Instance.ShowWatched(Cursor.State);
        var fraction = Cursor.Count == 0 ? 1 : (float)Cursor.Position / Cursor.Count;
        var fill = View.GetNode("Bar/Timeline/Fill");
        fill.AnchorMax = new Vector2(fraction, 1);
        View.GetNode<Text>("Bar/Status").text = string.Format(CultureInfo.InvariantCulture, GameTexts.ReplayStatus,
            Cursor.Position, Cursor.Count, Cursor.State.Level, ReplaySpeed.Name(speed), playing ? GameTexts.ReplayPlaying : GameTexts.ReplayPaused);
    }

    private Node Timeline => View.GetNode("Bar/Timeline");

    // A level's mark stands above the timeline where that level is first reached.
    private void DrawMarks()
    {
        var marks = View.GetNode("Bar/Timeline/Marks");
        var template = View.GetNode("Bar/Timeline/Mark");
        foreach (var old in marks.Children.ToArray()) Node.Destroy(old);
        foreach (var (entry, level) in Cursor.LevelMarks)
        {
            var mark = Node.Instantiate(template, marks);
            var x = Cursor.Count == 0 ? 0 : (float)entry / Cursor.Count;
            (mark.AnchorMin, mark.AnchorMax) = (new Vector2(x, 1), new Vector2(x, 1));
            mark.GetComponent<Text>()!.text = level.ToString(CultureInfo.InvariantCulture);
            mark.SetActive(true);
        }
    }

    private void Leave()
    {
        cursor = null;
        FightContorl.Instance.EndWatching();
        WindowManager.Instance.Close<PanelReplay>(false);
        WindowManager.Instance.Close<PanelFight>(false);
        WindowManager.Instance.Open<PanelStart>(false);
    }

    protected override void ForgetView() => cursor = null;
}
