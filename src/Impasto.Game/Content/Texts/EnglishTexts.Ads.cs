/*
 * Supplies the restart card's wording as key and text pairs, with the number at the end of a tip's
 * key choosing its scene. Indices 1 to 11 follow the order of the STAGE_ labels in Added: 1 is the
 * tutorial, 4 is Green and the Thresher, 11 is the final stage.
 */
namespace Impasto.Game.Content.Texts;

// The restart card's lines: its heading, the reward, how to close it, and a tip per stage (by normal scene index).
public static partial class EnglishTexts
{
    /// <summary>
    /// Tips run from 0 to 11 without a gap, so a new or moved scene means renumbering them. Several
    /// lines state rules of play, such as two free restarts, the crows joining at half health or
    /// the Thresher's two lives, and must be reworded when those rules change. The array is built
    /// anew on each read.
    /// </summary>
    private static (string Key, string Value)[] Ads =>
    [
        ("AD_TITLE", "FROM THE SKETCHBOOK"),
        ("AD_REWARD", "Stay to the end and your next two restarts are free."),
        ("AD_CLOSE", "Esc / B: close now, without the free restarts"),
        ("AD_CONTINUE", "CONTINUE"),
        ("AD_TIP_0", "Every fall is a study for the next canvas."),
        ("AD_TIP_1", "Hold defend while facing a blow to block it; a blow from behind always lands."),
        ("AD_TIP_2", "The Reaper leaps back to throw its fire: block facing it, then close in as it lands. At half health the crows join in."),
        ("AD_TIP_3", "The Flying Fox dives where you stand and its landing sends waves along the ground: step aside, jump the waves, strike as it lands."),
        ("AD_TIP_4", "The Thresher has two lives and vanishes to strike from afar: keep moving until it shows itself, and keep some health for its second life."),
        ("AD_TIP_5", "The Sculpture runs at you and flings its heads: jump its charge and strike its back."),
        ("AD_TIP_6", "No fight here: take your time."),
        ("AD_TIP_7", "Statues fall and horses gallop: watch for the shadows, and jump the horses as they pass."),
        ("AD_TIP_8", "Poverty prays before its storm of wheat: strike while it prays."),
        ("AD_TIP_9", "Madness changes colour from phase to phase, and its ghosts strike too: keep them all in view."),
        ("AD_TIP_10", "Despair leaps before it cuts: turn to face it as it lands, and block."),
        ("AD_TIP_11", "The Stranger hides behind its shield: strike when it throws the shield or charges past you."),
    ];
}
