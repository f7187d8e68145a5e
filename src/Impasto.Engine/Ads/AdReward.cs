namespace Impasto.Engine.Ads;

/// <summary>What the player earned by watching a rewarded ad to its end.</summary>
/// <param name="Type">The reward's kind, as the ad unit names it.</param>
/// <param name="Amount">How much of it.</param>
public sealed record AdReward(string Type, double Amount);
