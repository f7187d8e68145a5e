using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Game.Stage;

namespace Impasto.Game.Players;

// The three active abilities: the crow (the special button), the statue (after each swing) and
// the blast (after each block). Each needs its flag and a started fight, and waits out its cooldown.
public sealed partial class PlayerAbility
{
    /// <summary>Height at which a crow sets off from its side of the stage.</summary>
    public float CrowHeight = 8f;

    /// <summary>How far in front of the painter the statue falls.</summary>
    public float VenusAhead = 2.5f;

    /// <summary>Height from which the statue falls.</summary>
    public float VenusHeight = 12f;

    private bool FightStarted => GameController is { FightStarted: true };

    /// <summary>Sends a crow from the side of the stage farther from the painter's half; refused without the ability, before the
    /// fight, within 0.5 s of the last one, and when no crow is left.</summary>
    public void CrowAttack()
    {
        var now = (float)Time.Time;
        if (now <= NextCrowTime || !IsCrowEnabled || !FightStarted) return;
        if (CrowCount <= 0) return;
        CrowCount--;
        UpdateCrowIcons();
        NextCrowTime = now + CrowCD;
        if (CrowAttackPrefab is null || Player is null || GameController is null) return;

        var sides = GameController.SideColliders;
        float a = 0f, b = 0f;
        if (sides.Length >= 2 && sides[0] is not null && sides[1] is not null)
        {
            a = sides[0].Transform.Position.X;
            b = sides[1].Transform.Position.X;
        }
        var m = (a + b) / 2f;
        var toRight = Player.Transform.Position.X < m;
        var crow = Spawn(CrowAttackPrefab, new Vector3(toRight ? a : b, CrowHeight, 0f), Quaternion.Identity);
        if (crow.Get<Spawned.PlayerCrowAttack>() is { } attack) attack.ToRight = toRight;
        crow.SetActive(true);
    }

    /// <summary>Fills the pools of the abilities on in the stage, so using them in the fight builds nothing.</summary>
    /// <remarks>Sizes: every crow of a fight in the air at once (they live up to 20 s, with 0.5 s between them); one statue and
    /// one blast, as each lasts less than its cooldown.</remarks>
    public void FillPools(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (IsCrowEnabled && CrowAttackPrefab is not null) scene.FillPool(CrowAttackPrefab, CrowPool);
        if (IsVenusEnabled && VenusPrefab is not null) scene.FillPool(VenusPrefab, VenusPool);
        if (IsScreamEnabled && ScreamPrefab is not null) scene.FillPool(ScreamPrefab, ScreamPool);
    }

    /// <summary>Drops a statue 2.5 in front of the painter; refused without the ability, before the fight and within 15 s of the last.</summary>
    public void VenusDrop()
    {
        var now = (float)Time.Time;
        if (now <= NextVenusTime || !IsVenusEnabled || !FightStarted) return;
        NextVenusTime = now + VenusCD;
        if (VenusPrefab is null || Player is null) return;
        var s = (float)Player.Facing;
        var x = Player.Transform.Position.X + VenusAhead * s;
        var statue = Spawn(VenusPrefab, new Vector3(x, VenusHeight, 0f), Quaternion.Identity);
        statue.Transform.LocalScale = new Vector3(s, 1f, 1f);
        statue.SetActive(true);
    }

    /// <summary>Releases a blast where the painter stands; refused without the ability, before the fight and within 12 s of the last.</summary>
    public void DoScream()
    {
        var now = (float)Time.Time;
        if (!(now > NextScreamTime) || !IsScreamEnabled || !FightStarted) return;
        NextScreamTime = now + ScreamCD;
        if (ScreamPrefab is null || Player is null) return;
        var blast = Spawn(ScreamPrefab, Player.Transform.Position, Quaternion.Identity);
        blast.SetActive(true);
    }

    /// <summary>Empties the filled picture of every icon above the crows left, from the highest down.</summary>
    private void UpdateCrowIcons()
    {
        var easy = GameState.IsEasyMode;
        for (var k = 5; k >= 1; k--)
        {
            if (k > 3 && !easy) continue;
            var icon = k switch { 1 => Crow1, 2 => Crow2, 3 => Crow3, 4 => Crow4, _ => Crow5 };
            if (CrowCount > k - 1) break;
            if (icon is not null && icon.Transform.Children.Count > 0) icon.Transform.Children[0].SceneObject.SetActive(false);
        }
    }
}
