namespace Impasto.Engine.Ui;

/// <summary>Which way a slider's fill grows as its value rises.</summary>
public enum SliderDirection
{
    /// <summary>From the left edge toward the right.</summary>
    LeftToRight,
    /// <summary>From the right edge toward the left.</summary>
    RightToLeft,
}
