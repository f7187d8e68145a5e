namespace Impasto.Engine.Core;

/// <summary>A behaviour whose spawned copies a spawn pool may hand out again instead of copying the template anew.</summary>
/// <remarks>
/// A template is pooled only when every behaviour under it is an engine behaviour or implements
/// this. A copy taken again runs its lifecycle as a fresh copy would (<c>OnCreated</c>,
/// <c>OnEnabled</c>, <c>OnStart</c>); before that, <see cref="OnReused"/> must put back whatever
/// its last life changed, so the copy is as the template made it.
/// </remarks>
public interface IReusable
{
    /// <summary>Puts back the run-time state of a pooled copy from <paramref name="template"/>, the behaviour it was copied from.</summary>
    void OnReused(Behaviour template);
}
