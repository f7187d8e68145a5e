namespace Impasto.Engine.Input;

/// <summary>The buttons of a mouse; the values are the control indexes of <see cref="InputLayout.Mouse"/>.</summary>
public enum MouseControl
{
    /// <summary>"leftButton".</summary>
    LeftButton,
    /// <summary>"rightButton".</summary>
    RightButton,
    /// <summary>"middleButton".</summary>
    MiddleButton,
    /// <summary>"forwardButton".</summary>
    ForwardButton,
    /// <summary>"backButton".</summary>
    BackButton,
}
