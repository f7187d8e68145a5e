namespace Impasto.Engine.Animation;

public sealed partial class StateMachine
{
    /// <summary>Sets the trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => values[IndexOf(name, StateParameterKind.Trigger)] = 1;

    /// <summary>Clears the trigger.</summary>
    public void ResetTrigger(string name) => values[IndexOf(name, StateParameterKind.Trigger)] = 0;

    /// <summary>True while the trigger is set.</summary>
    public bool IsTriggerSet(string name) => values[IndexOf(name, StateParameterKind.Trigger)] != 0;

    /// <summary>Sets the bool.</summary>
    public void SetBool(string name, bool value) => values[IndexOf(name, StateParameterKind.Bool)] = value ? 1 : 0;

    /// <summary>The bool's value.</summary>
    public bool GetBool(string name) => values[IndexOf(name, StateParameterKind.Bool)] != 0;

    /// <summary>Sets the float.</summary>
    public void SetFloat(string name, float value) => values[IndexOf(name, StateParameterKind.Float)] = value;

    /// <summary>The float's value.</summary>
    public float GetFloat(string name) => (float)values[IndexOf(name, StateParameterKind.Float)];

    /// <summary>Sets the int.</summary>
    public void SetInteger(string name, int value) => values[IndexOf(name, StateParameterKind.Int)] = value;

    /// <summary>The int's value.</summary>
    public int GetInteger(string name) => (int)values[IndexOf(name, StateParameterKind.Int)];

    private int IndexOf(string name, StateParameterKind kind)
    {
        // A misspelt or misused parameter is a bug in the caller: say which name, at once.
        var parameter = RequireAsset().Parameter(name);
        if (parameter.Kind != kind)
        {
            throw new ArgumentException($"'{name}' of state machine '{asset!.Name}' is a {parameter.Kind}, not a {kind}.", nameof(name));
        }
        return parameter.Index;
    }
}
