/*
 * Checks that wrong names and faulty declarations fail loudly, and at which moment. Misused names
 * throw ArgumentException from the call on a running machine, while faults in the declaration
 * surface as InvalidOperationException from Build. Both theories feed rows of a fault and a
 * message fragment into one test body, which picks the action by string. The last test covers the
 * valid case, where declared start values and a named default state are readable before any tick.
 */
using Impasto.Engine.Animation;

namespace Impasto.Engine.Tests.Animation;

public class ParameterAndDeclarationTests
{
    private static readonly StateMachineAsset Asset = new StateMachineBuilder("Reaper")
        .Trigger("Attack").Bool("Grounded")
        .State("idle").State("jump")
        .From("idle").On("Attack").To("jump")
        .Build();

    /// <summary>
    /// Each row is "method:name" and a fragment the message must hold. Misspelt names must be
    /// quoted back; names that exist with the other kind must be reported with their real kind.
    /// </summary>
    public static TheoryData<string, string> Misuses => new()
    {
        { "SetTrigger:Atack", "'Atack'" },
        { "ResetTrigger:Atack", "'Atack'" },
        { "SetBool:Grunded", "'Grunded'" },
        { "GetBool:Grunded", "'Grunded'" },
        { "SetBool:Attack", "is a Trigger" },
        { "SetTrigger:Grounded", "is a Bool" },
        { "IsInState:jupm", "'jupm'" },
        { "Play:jupm", "'jupm'" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void A_misspelt_or_misused_name_throws_with_the_name(string call, string expected)
    {
        var f = new MachineFixture(Asset);
        var (method, name) = (call.Split(':')[0], call.Split(':')[1]);
        Action act = method switch
        {
            "SetTrigger" => () => f.Machine.SetTrigger(name),
            "ResetTrigger" => () => f.Machine.ResetTrigger(name),
            "SetBool" => () => f.Machine.SetBool(name, true),
            "GetBool" => () => f.Machine.GetBool(name),
            "IsInState" => () => f.Machine.IsInState(name),
            _ => () => f.Machine.Play(name),
        };
        // Assert.Throws accepts only this exact type, so a subclass such as
        // ArgumentOutOfRangeException would fail the test.
        var e = Assert.Throws<ArgumentException>(act);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first column is a key that must match a case label in the test below, letter for letter.
    /// </summary>
    public static TheoryData<string, string> BadDeclarations => new()
    {
        { "unknown destination", "no state 'atack'" },
        { "unknown source", "no state 'idel'" },
        { "undeclared parameter", "'Atack', which is not a declared parameter" },
        { "trigger test on a bool", "is a Bool" },
        { "duplicate state", "state 'idle' twice" },
        { "duplicate parameter", "parameter 'Attack' twice" },
        { "no destination", "has no destination" },
        { "no condition", "has no condition" },
        { "clip with a duration", "its length comes from the clip" },
        { "event past a loop", "would never fire" },
        { "unknown default", "no state 'sleep' to start in" },
    };

    [Theory]
    [MemberData(nameof(BadDeclarations))]
    public void A_bad_declaration_fails_when_built_and_names_the_culprit(string fault, string expected)
    {
        var b = new StateMachineBuilder("Reaper").Trigger("Attack").Bool("Grounded");
        b.State("idle", loop: true, duration: 1f).State("attack", anim: "attack");
        // These calls run outside Assert.Throws, so the builder has to accept each faulty
        // declaration quietly and report it only from Build. An exception thrown here would fail
        // the test.
        switch (fault)
        {
            case "unknown destination": b.From("idle").On("Attack").To("atack"); break;
            case "unknown source": b.From("idel").On("Attack").To("attack"); break;
            case "undeclared parameter": b.From("idle").On("Atack").To("attack"); break;
            case "trigger test on a bool": b.From("idle").On("Grounded").To("attack"); break;
            case "duplicate state": b.State("idle"); break;
            case "duplicate parameter": b.Trigger("Attack"); break;
            case "no destination": b.From("idle").On("Attack"); break;
            case "no condition": b.From("idle").To("attack"); break;
            case "clip with a duration": b.State("jump", anim: "jump", duration: 1f); break;
            // The loop wraps at 0.5 s, so state time within a pass cannot reach an event at 0.6 s.
            case "event past a loop": b.State("walk", loop: true, duration: 0.5f).Event(0.6f, "Step"); break;
            // Handles "unknown default", and also catches any row whose key has no case of its
            // own, so a new fault needs its own label.
            default: b.Default("sleep"); break;
        }
        var e = Assert.Throws<InvalidOperationException>(() => b.Build());
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Parameters_start_at_their_declared_values_and_the_default_state_can_be_named()
    {
        // "idle" is declared first, so ending up in "sleep" shows that Default overrides the
        // first-declared rule.
        var asset = new StateMachineBuilder()
            .Bool("Grounded", true).Float("Pace", 0.25f).Int("Lives", 3).Trigger("Go")
            .State("idle").State("sleep")
            .Default("sleep")
            .Build();
        var f = new MachineFixture(asset);
        Assert.True(f.Machine.GetBool("Grounded"));
        Assert.Equal(0.25f, f.Machine.GetFloat("Pace"));
        Assert.Equal(3, f.Machine.GetInteger("Lives"));
        Assert.False(f.Machine.IsTriggerSet("Go"));
        Assert.Equal("sleep", f.Machine.CurrentStateName);
    }
}
