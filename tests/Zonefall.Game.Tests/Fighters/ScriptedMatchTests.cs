using System.Numerics;
using Zonefall.Game.Fighters;

namespace Zonefall.Game.Tests.Fighters;

/// <summary>A short scripted fight in a tiny level, played headless through the fighter's own controls.</summary>
public class ScriptedMatchTests
{
    [Fact]
    public void WalkToAPistolFireAtATargetReloadAndWalkOverAmmunition()
    {
        using var fixture = new FighterFixture();
        var floor = FighterFixture.FloorTop;
        var pistol = fixture.Drop(WeaponPrefabs.Pistol, new Vector2(4f, floor + 1.2f));
        var ammo = fixture.Drop(ItemPrefabs.PistolAmmo, new Vector2(-3f, floor + 1.2f));
        var target = fixture.Dummy(new Vector2(11f, floor));
        fixture.Seconds(1f);
        Assert.Contains(pistol, fixture.Manager.AllWeapons);

        // walk right until the pistol is taken on the way
        fixture.Move(1f);
        fixture.Seconds(1.2f);
        fixture.Move(0f);
        fixture.Seconds(1f);
        Assert.True(pistol.IsDestroyed);
        Assert.DoesNotContain(pistol, fixture.Manager.AllWeapons);
        var gun = fixture.Player.wManager!;
        Assert.Equal("Pistol", gun.Name);
        Assert.Equal(12, gun.AmmoCaseCount);
        Assert.Equal(24, gun.AmmoCount);

        // three taps of the attack stick towards the target: three hits
        for (var shot = 0; shot < 3; shot++)
        {
            fixture.Aim(true, 1f);
            fixture.Frames(3);
            fixture.Aim(false);
            fixture.Seconds(0.4f);
        }
        Assert.Equal(9, gun.AmmoCaseCount);
        Assert.InRange(100f - target.Health, 3 * 9, 3 * 13);
        Assert.False(fixture.Player.FacesLeft);

        // reload from the reserve
        Assert.True(fixture.Player.ReloadButton!.ActiveSelf);
        fixture.Player.ReloadWeapon();
        fixture.Seconds(gun.ReloadDelay + 0.2f);
        Assert.Equal((12, 21), (gun.AmmoCaseCount, gun.AmmoCount));
        Assert.False(fixture.Player.ReloadButton.ActiveSelf);

        // walk back over the ammunition
        fixture.Move(-1f);
        fixture.Seconds(2.2f);
        fixture.Move(0f);
        fixture.Frames(10);
        Assert.True(ammo.IsDestroyed);
        Assert.Equal(51, gun.AmmoCount);
        Assert.True(fixture.Player.FacesLeft);
        Assert.Equal("12/51", fixture.Player.UICasesWeapon[0]!.Transform.GetChild(1).GameObject.GetComponent<Zonefall.Engine.UI.Text>()!.Value);
    }
}
