/*
 * Checks interactive rebinding, where an operation listens for a control and writes it as a
 * binding's override. An operation is set up by chained calls, started, and then advanced by input
 * ticks: Listening, then Matched while it waits for a stronger control, then Completed, unless it
 * is canceled or disposed on the way. Most tests go through Rebind, which counts the completion
 * and cancel steps so that both missing and repeated calls show.
 */
using Impasto.Engine.Input;

namespace Impasto.Engine.Tests.Input;

/// <summary>
/// The other allocation test uses the same collection, and xUnit does not run classes of one
/// collection in parallel.
/// </summary>
[Collection(AllocationMeasured.Name)]
public sealed class RebindingOperationTests
{
    private const string Escape = "<Keyboard>/escape";

    // Fire on the rig: binding 0 is Space (group "Keyboard"), binding 1 the south button (group "GamePad").
    private sealed class Rebind
    {
        /// <summary>
        /// Start comes last because set-up is refused once the operation runs. A Rebind is
        /// therefore already listening when the constructor returns.
        /// </summary>
        public Rebind(Func<InputRig, RebindingOperation> setUp)
        {
            Rig = new InputRig();
            Operation = setUp(Rig)
                .WithCancelingThrough(Escape)
                .OnComplete(_ => Completions++)
                .OnCancel(_ => Cancels++)
                .Start();
        }

        public InputRig Rig { get; }

        public RebindingOperation Operation { get; }

        public int Completions { get; private set; }

        public int Cancels { get; private set; }

        /// <summary>
        /// The press and release land in one tick, so the operation has to notice a control that is
        /// already up again when the tick ends.
        /// </summary>
        public void Tap(string path)
        {
            Rig.Script.Tap(path);
            Rig.Tick();
        }
    }

    /// <summary>
    /// With the default wait of 0, a match completes in the tick that finds it.
    /// </summary>
    private static Rebind KeyboardFire(double wait = 0) =>
        new(rig => rig.Fire.PerformInteractiveRebinding().WithBindingGroup("Keyboard").WithControlsExcluding("Mouse").OnMatchWaitForAnother(wait));

    [Fact]
    public void A_pressed_key_becomes_the_override_of_the_group_binding_and_the_action_follows_it()
    {
        var r = KeyboardFire();
        r.Tap("<Keyboard>/j");

        Assert.Equal(RebindingState.Completed, r.Operation.State);
        // No index was given, so the group name picked the binding: 0 is Fire's only one in
        // "Keyboard".
        Assert.Equal(0, r.Operation.BindingIndex);
        Assert.Equal("<Keyboard>/j", r.Rig.Fire.Bindings[0].OverridePath);
        Assert.Null(r.Rig.Fire.Bindings[1].OverridePath);
        Assert.Equal(1, r.Completions);
        Assert.Contains("\"path\":\"<Keyboard>/j\"", r.Rig.Actions.SaveBindingOverridesAsJson(), StringComparison.Ordinal);

        r.Rig.Script.Press("<Keyboard>/j");
        r.Rig.Tick();
        Assert.True(r.Rig.Fire.WasPerformedThisFrame());
    }

    /// <summary>
    /// An empty exclusion means no second exclusion is added. The rows show that a device can be
    /// excluded by bare name or in angle brackets, in any case, and a single key by its full path.
    /// </summary>
    [Theory]
    [InlineData("<Gamepad>/buttonNorth", "", "a gamepad button cannot stand on a keyboard binding")]
    [InlineData("<Mouse>/leftButton", "", "mouse controls are excluded")]
    [InlineData("<Keyboard>/tab", "<Keyboard>/tab", "one excluded key")]
    [InlineData("<Keyboard>/k", "Keyboard", "the whole keyboard, by bare name")]
    [InlineData("<Keyboard>/k", "<keyboard>", "the whole keyboard, in any case")]
    public void Skipped_controls_never_match(string pressed, string exclusion, string because)
    {
        var r = new Rebind(rig =>
        {
            var op = rig.Fire.PerformInteractiveRebinding(0).WithControlsExcluding("Mouse");
            return exclusion.Length > 0 ? op.WithControlsExcluding(exclusion) : op;
        });
        r.Tap(pressed);
        r.Rig.Tick(10);

        // The state is checked as well as the override, because a skipped control must not end the
        // operation.
        Assert.True(r.Operation.State == RebindingState.Listening, because);
        Assert.Null(r.Rig.Fire.Bindings[0].OverridePath);
        Assert.Equal(0, r.Completions);
    }

    [Fact]
    public void The_key_held_when_listening_starts_is_not_taken_until_pressed_again()
    {
        var rig = new InputRig();
        rig.Script.Press("<Keyboard>/enter");
        // This tick makes Enter already held before listening starts, as when a menu button opened
        // the rebinding.
        rig.Tick();
        var op = rig.Fire.PerformInteractiveRebinding(0).Start();
        rig.Tick(3);
        Assert.Equal(RebindingState.Listening, op.State);

        rig.Script.Release("<Keyboard>/enter");
        // The release gets its own tick so that the next press counts as a new one.
        rig.Tick();
        rig.Script.Press("<Keyboard>/enter");
        rig.Tick();
        Assert.Equal("<Keyboard>/enter", rig.Fire.Bindings[0].OverridePath);
    }

    [Fact]
    public void Escape_cancels_at_once_even_during_the_wait_and_writes_nothing()
    {
        var r = KeyboardFire(wait: 0.1);
        r.Tap("<Keyboard>/q");
        Assert.Equal(RebindingState.Matched, r.Operation.State);
        // Escape is itself a keyboard key that could be bound, so canceling has to be checked
        // before matching and must also drop the waiting match.
        r.Tap(Escape);

        Assert.Equal(RebindingState.Canceled, r.Operation.State);
        Assert.False(r.Rig.Fire.Bindings[0].HasOverride);
        // These ticks outlast the wait and show that the dropped match does not complete later.
        r.Rig.Tick(10);
        Assert.Equal((0, 1), (r.Completions, r.Cancels));
    }

    [Fact]
    public void Escape_cancels_a_gamepad_rebinding_that_excludes_the_keyboard()
    {
        var r = new Rebind(rig => rig.Fire.PerformInteractiveRebinding().WithBindingGroup("GamePad").WithControlsExcluding("<Keyboard>"));
        // Escape is on the excluded keyboard and of the wrong kind for a gamepad binding, yet it
        // still cancels: the exclusions limit matches only.
        r.Tap(Escape);

        Assert.Equal(RebindingState.Canceled, r.Operation.State);
        Assert.Equal(1, r.Cancels);
        Assert.False(r.Rig.Fire.Bindings[1].HasOverride);
    }

    [Fact]
    public void A_stronger_push_within_the_wait_wins_and_the_wait_runs_on_real_time()
    {
        var r = new Rebind(rig => rig.Fire.PerformInteractiveRebinding().WithBindingGroup("GamePad").OnMatchWaitForAnother(0.1));
        // Menus rebind while the game is paused.
        r.Rig.World.Time.TimeScale = 0f;
        // Pushing x to 0.6 makes stick right the first match.
        r.Rig.Script.SetValue("<Gamepad>/leftStick/x", 0.6f);
        r.Rig.Tick();
        Assert.Equal("<Gamepad>/leftStick/right", r.Operation.SelectedControl?.Path);

        // Stick down now reads 1 against 0.6 for right, so it replaces the first match.
        r.Rig.Script.SetValue("<Gamepad>/leftStick/y", -1f);
        r.Rig.Tick(5);
        Assert.Equal(RebindingState.Matched, r.Operation.State);
        // The match was still open through the five ticks before. This one completes it although
        // the time scale is 0, so the wait does not use game time.
        r.Rig.Tick();

        Assert.Equal(RebindingState.Completed, r.Operation.State);
        Assert.Equal(1, r.Operation.BindingIndex);
        Assert.Equal("<Gamepad>/leftStick/down", r.Rig.Fire.Bindings[1].OverridePath);
    }

    [Fact]
    public void A_weaker_or_equal_press_within_the_wait_leaves_the_first_match()
    {
        var r = KeyboardFire(wait: 0.1);
        r.Tap("<Keyboard>/q");
        // Both keys read 1 when pressed. An equal value does not replace the first match; only a
        // stronger one does.
        r.Tap("<Keyboard>/w");
        r.Rig.Tick(6);
        Assert.Equal("<Keyboard>/q", r.Rig.Fire.Bindings[0].OverridePath);
    }

    [Fact]
    public void Completion_runs_once_and_later_presses_change_nothing()
    {
        var r = KeyboardFire();
        r.Tap("<Keyboard>/q");
        // The first tap already finished the operation, so neither W nor Escape may rebind,
        // complete again or cancel.
        r.Tap("<Keyboard>/w");
        r.Tap(Escape);

        Assert.Equal("<Keyboard>/q", r.Rig.Fire.Bindings[0].OverridePath);
        Assert.Equal((1, 0), (r.Completions, r.Cancels));
    }

    [Fact]
    public void Dispose_stops_listening_with_no_step_called()
    {
        var r = KeyboardFire(wait: 0.1);
        r.Tap("<Keyboard>/q");
        // Disposal comes while Q is matched and waiting. Unlike canceling, it calls neither step,
        // and the ticks after it show that the match is never written.
        r.Operation.Dispose();
        r.Rig.Tick(10);
        r.Tap("<Keyboard>/w");
        r.Tap(Escape);

        Assert.Equal(RebindingState.Disposed, r.Operation.State);
        Assert.False(r.Rig.Fire.Bindings[0].HasOverride);
        Assert.Equal((0, 0), (r.Completions, r.Cancels));
    }

    [Fact]
    public void Listening_allocates_nothing_per_tick()
    {
        var rig = new InputRig();
        rig.Script.ConnectGamepad();
        // Everything it could take is excluded, so it keeps scanning every control of every device.
        var op = rig.Fire.PerformInteractiveRebinding(0).WithControlsExcluding("<Keyboard>").Start();
        void ListenAWhile()
        {
            for (var i = 0; i < 60; i++)
            {
                rig.Script.Tap("<Keyboard>/q");
                rig.Script.SetValue("<Gamepad>/leftStick/x", (i % 5) / 5f);
                // Update is called directly so that only the input phase is measured, and the
                // first run below takes the one-time allocations.
                rig.Input.Update();
            }
        }

        ListenAWhile();
        var before = GC.GetAllocatedBytesForCurrentThread();
        ListenAWhile();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Confirms the operation was still scanning; one that had ended would allocate nothing for
        // the wrong reason.
        Assert.Equal(RebindingState.Listening, op.State);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_composite_part_is_rebound_by_index()
    {
        var rig = new InputRig();
        // Index 1 is the A key of Move's first composite. Only that part changes, so the composite
        // at index 0 then reads J/D.
        var op = rig.Move.PerformInteractiveRebinding(1).Start();
        rig.Script.Tap("<Keyboard>/j");
        rig.Tick();

        Assert.Equal(RebindingState.Completed, op.State);
        Assert.Equal("<Keyboard>/j", rig.Move.Bindings[1].OverridePath);
        Assert.Equal("J/D", rig.Move.GetBindingDisplayString(0));
    }

    /// <summary>
    /// Move's binding 0 is a composite, Dead's has an empty path, and Fire has no binding in the
    /// group "Touch".
    /// </summary>
    [Theory]
    [InlineData("Move", 0, null)]
    [InlineData("Dead", 0, null)]
    [InlineData("Fire", null, "Touch")]
    public void A_binding_with_no_control_of_its_own_or_no_binding_in_the_group_fails_at_start(string action, int? index, string? group)
    {
        var rig = new InputRig();
        var op = rig.Actions.FindAction(action, throwIfNotFound: true)!.PerformInteractiveRebinding(index);
        if (group is not null) op.WithBindingGroup(group);
        // The failure comes from Start and not from the set-up calls, since the group may still be
        // chosen after the operation is created.
        Assert.Throws<InvalidOperationException>(() => op.Start());
    }

    [Fact]
    public void Set_up_after_start_and_unknown_patterns_are_refused()
    {
        var rig = new InputRig();
        // An unknown device pattern and an index past Fire's two bindings are refused right away,
        // before any Start.
        Assert.Throws<ArgumentException>(() => rig.Fire.PerformInteractiveRebinding(0).WithControlsExcluding("<Joystick>"));
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Fire.PerformInteractiveRebinding(7));
        var op = rig.Fire.PerformInteractiveRebinding(0).Start();
        Assert.Throws<InvalidOperationException>(() => op.WithCancelingThrough(Escape));
    }
}
