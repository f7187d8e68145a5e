using System.Globalization;
using Impasto.Engine.Storage;
using Impasto.Engine.Ui;

namespace Impasto.Game.Menus;

// The game speed assist: the world runs the same 60 ticks a second of game time, and the host paces them slower
// in real time, so the fight is the same fight (the same hashes, the same replays), only slower to watch and play.
public sealed partial class OptionMenu
{
    /// <summary>The game speed in whole percent of normal, an integer from <see cref="MinGameSpeed"/> to <see cref="MaxGameSpeed"/>.</summary>
    public const string GameSpeedKey = "GameSpeed";

    /// <summary>The slowest pace offered.</summary>
    public const int MinGameSpeed = 50;

    /// <summary>Normal speed, the default.</summary>
    public const int MaxGameSpeed = 100;

    /// <summary>The steps between paces.</summary>
    public const int GameSpeedStep = 10;

    /// <summary>The game speed slider, in whole percent.</summary>
    public UiValueSlider? SpeedSlider;

    /// <summary>The label showing the game speed as a percentage; optional.</summary>
    public TextLabel? SpeedReadout;

    /// <summary>True for a pace the assist offers: 50 to 100 in steps of 10.</summary>
    public static bool IsGameSpeed(int percent) => percent is >= MinGameSpeed and <= MaxGameSpeed && percent % GameSpeedStep == 0;

    /// <summary>The stored pace, put on the nearest step offered (normal speed when nothing, or nonsense, is stored).</summary>
    public static int StoredGameSpeed(IPersistentStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return NearestGameSpeed(store.GetInt(GameSpeedKey, MaxGameSpeed));
    }

    /// <summary>The pace offered nearest to <paramref name="percent"/>.</summary>
    public static int NearestGameSpeed(float percent)
    {
        if (!float.IsFinite(percent)) return MaxGameSpeed;
        var steps = MathF.Round(Math.Clamp(percent, MinGameSpeed, MaxGameSpeed) / GameSpeedStep, MidpointRounding.AwayFromZero);
        return (int)steps * GameSpeedStep;
    }

    /// <summary>Sets the game speed, in percent (put on the nearest step), and stores it; the host paces the ticks by it.</summary>
    public void SetGameSpeed(float percent)
    {
        var pace = NearestGameSpeed(percent);
        Store.SetInt(GameSpeedKey, pace);
        ShowSpeed(pace);
    }

    private void StartGameSpeed()
    {
        var pace = StoredGameSpeed(Store);
        SpeedSlider?.SetValueWithoutNotify(pace);
        if (SpeedSlider is not null) SpeedSlider.ValueChanged += SetGameSpeed;
        ShowSpeed(pace);
    }

    private void ShowSpeed(int percent)
    {
        if (SpeedReadout is not null) SpeedReadout.Text = string.Create(CultureInfo.InvariantCulture, $"{percent}%");
    }
}
