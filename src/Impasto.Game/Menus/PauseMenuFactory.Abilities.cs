/*
 * Builds the abilities panel from one table, with a labelled entry per row, and hands the entry
 * objects to the PauseMenu fields. Create calls AbilityPanel while it assembles the overlay, and
 * the entries are left active here. PauseMenu.ShowUnlocked later switches each one on or off from
 * the stage's PlayerAbility.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Menus;

// The abilities panel: one entry per ability (name and description) in two columns, the
// "no ability yet" line, and the way back.
public static partial class PauseMenuFactory
{
    /// <summary>Size of one ability entry.</summary>
    public static readonly Vector2 EntrySize = new(640f, 150f);

    /// <summary>
    /// Row order is tied to the index assignments near the end of AbilityPanel: row 0 becomes
    /// A_Crow, row 4 A_Venus and row 7 A_JumpAttack. Moving a row without changing those would show
    /// the wrong ability as unlocked.
    /// </summary>
    private static readonly (string Key, string Name, string DescKey, string Desc)[] Abilities =
    [
        ("CROWATTACK", "CROW ATTACK", "CROW_DESC", "summon a crow attack."),
        ("LIFESTEAL", "LIFE STEAL", "LIFESTEAL_DESC", "At low health,<br>successful attacks will restore<br>a small amount of health."),
        ("LONGREACH", "LONG REACH", "LONGREACH_DESC", "Increase attack range."),
        ("STONESKIN", "STONE SKIN", "STONESKIN_DESC", "Successful blocks<br>greatly reduce damage taken."),
        ("VENUSDROP", "VENUS DROP", "VENUSDROP_DESC", "Attacks trigger special effect<br>that deals high damage<br>15s cooldown"),
        ("SPEED", "SPEED of WIND", "SPEED_DESC", "Increase move speed<br>when less than half health"),
        ("SCREAM", "SCREAM from HELL", "SCREAM_DESC", "Successful blocks trigger blast<br>that damages enemy<br>12s cooldown"),
        ("JUMPATTACK", "JUMP ATTACK", "JUMPATTACK_DESC", "Jumping attacks range and damage upgraded"),
    ];

    private static SceneObject AbilityPanel(SceneObject ui, PauseMenu menu)
    {
        var panel = Image(ui, "AbilityMenu", Vector2.Zero, new Vector2(1500f, 960f), PanelColor, 1);
        Label(panel, "ABILITY", "ABILITIES", new Vector2(0f, -410f), new Vector2(1200f, 80f), 60f, Ink);
        // Lies across the second and third entry rows, which works because ShowUnlocked shows it
        // only when all the entries are hidden.
        menu.NoAbilityText = Label(panel, "NoAbility", "Defeat bosses to unlock abilities", new Vector2(0f, -40f), new Vector2(1200f, 60f), 40f, Ink);
        var entries = new SceneObject[Abilities.Length];
        for (var i = 0; i < Abilities.Length; i++)
        {
            var (key, name, descKey, desc) = Abilities[i];
            // Even indexes take the left column and odd ones the right.
            var x = i % 2 == 0 ? -360f : 360f;
            // Integer division gives two entries the same row, and y grows downward. Index 5 lands
            // at x 360, y -280 + 2 * 170 = 60.
            var y = -280f + i / 2 * (EntrySize.Y + 20f);
            var entry = panel.CreateChild("A_" + key);
            var rect = entry.Add<UiRect>();
            rect.Position = new Vector2(x, y);
            rect.Size = EntrySize;
            Label(entry, key, name, new Vector2(0f, -50f), new Vector2(EntrySize.X, 46f), 40f, MenuWidgets.ButtonHighlight);
            Label(entry, descKey, desc, new Vector2(0f, 25f), new Vector2(EntrySize.X, 100f), 28f, Ink);
            // The crow attack is the one ability with a count: how many crows each try of the stage has.
            if (key == "CROWATTACK") Label(entry, "CROW_COUNT", "You Have 3 crows.", new Vector2(0f, 62f), new Vector2(EntrySize.X, 40f), 28f, Ink);
            entries[i] = entry;
        }
        (menu.A_Crow, menu.A_LifeSteal, menu.A_LongReach, menu.A_StoneSkin) = (entries[0], entries[1], entries[2], entries[3]);
        (menu.A_Venus, menu.A_Speed, menu.A_Scream, menu.A_JumpAttack) = (entries[4], entries[5], entries[6], entries[7]);
        var back = Button(panel, "BACK", "BACK", new Vector2(0f, 400f), new Vector2(ButtonWidth, ButtonHeight));
        back.OnClick.Add(menu, nameof(PauseMenu.ShowMain));
        // The panel has no other button, so focus starts on the way back.
        panel.Add<SelectedUI>().FirstSelected = back;
        return panel;
    }
}
