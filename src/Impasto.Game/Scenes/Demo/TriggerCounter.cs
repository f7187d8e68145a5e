using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Ui;

namespace Impasto.Game.Scenes.Demo;

/// <summary>Counts what enters its trigger area and says so on a label.</summary>
public sealed class TriggerCounter : Behaviour, ITriggerHandler2D
{
    /// <summary>Where the count is shown.</summary>
    public TextLabel? Label;

    /// <summary>Entries so far.</summary>
    public int Entries { get; private set; }

    /// <summary>Objects inside now.</summary>
    public int Inside { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart() => Show();

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other)
    {
        Entries++;
        Inside++;
        Show();
    }

    /// <inheritdoc/>
    public void OnTriggerLeft(Collider2D other)
    {
        Inside--;
        Show();
    }

    private void Show()
    {
        if (Label is not null) Label.Text = $"Trigger area: {Entries} entered, {Inside} inside";
    }
}
