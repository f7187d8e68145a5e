namespace Impasto.Engine.Hosting;

/// <summary>Input that a script can drive by control path ("&lt;Keyboard&gt;/d", "&lt;Gamepad&gt;/leftStick/x").</summary>
/// <remarks>The input layer registers one as a world service; hosts feed it an <see cref="InputScript"/>.</remarks>
public interface IScriptableInput
{
    /// <summary>Holds a button or key down from now on.</summary>
    void Press(string controlPath);

    /// <summary>Lets a held button or key go.</summary>
    void Release(string controlPath);

    /// <summary>Sets an axis or analogue control (a stick's x, a trigger) to a value.</summary>
    void SetValue(string controlPath, float value);
}
