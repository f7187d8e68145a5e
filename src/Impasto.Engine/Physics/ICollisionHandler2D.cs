namespace Impasto.Engine.Physics;

/// <summary>Told when two solid colliders start and stop touching.</summary>
/// <remarks>Called like <see cref="ITriggerHandler2D"/>, on both sides and their body objects, after the physics step.</remarks>
public interface ICollisionHandler2D
{
    /// <summary>The first step in which the two touch.</summary>
    void OnCollisionEntered(Collision2D collision) { }

    /// <summary>Each later step in which they still touch.</summary>
    void OnCollisionStayed(Collision2D collision) { }

    /// <summary>The first step in which they no longer touch, or one of them was disabled or destroyed.</summary>
    void OnCollisionLeft(Collision2D collision) { }
}
