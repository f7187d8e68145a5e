namespace Impasto.Game.Stage;

/// <summary>A key or button a <see cref="TextStoryPrompt"/> names, read from the bindings in force when it shows.</summary>
public enum TextStoryPromptKey
{
    /// <summary>The keyboard key of "Jump".</summary>
    JumpKey,

    /// <summary>The keyboard key of "Attack".</summary>
    AttackKey,

    /// <summary>The keyboard key of "Defend".</summary>
    DefendKey,

    /// <summary>The keyboard key of "Special".</summary>
    SpecialKey,

    /// <summary>The keyboard key for moving right.</summary>
    RightKey,

    /// <summary>The gamepad button of "Jump".</summary>
    JumpPad,

    /// <summary>The gamepad button of "Attack".</summary>
    AttackPad,

    /// <summary>The gamepad button of "Defend".</summary>
    DefendPad,

    /// <summary>The gamepad button of "Special".</summary>
    SpecialPad,

    /// <summary>The left stick pushed right, which moves right on a pad.</summary>
    StickRight,
}
