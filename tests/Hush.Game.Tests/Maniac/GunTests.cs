/*
 * Fires the gun at the killer from 12 away and checks bullets, hit points, sound and flash. Aim
 * must run first in each test: it makes the scene, builds _gun on the player's camera and fills
 * slots 1 and 2 of hiddenItems with the bullets and the magazine. The tests then call Shot
 * directly, without any input.
 */
using System.Numerics;
using Hush.Content.Maniac;
using Hush.Engine.Core;
using Hush.Game.Maniac;
using Hush.Game.Players;

namespace Hush.Game.Tests.Maniac;

public class GunTests : CorridorFixture
{
    private Gun _gun = null!;

    // The player stands 12 in front of him, looking at him, with the gun in hand and the pockets as given.
    private void Aim(int bullets, int magazine, int hitPoints = 1, bool wall = false)
    {
        PlayerStart = new Vector3(0f, 0f, 12f);
        PlayerYaw = 180f;
        if (wall)
            With(() => Box("wall", new Vector3(0f, 3f, 6f), new Vector3(8f, 6f, 0.3f)));
        Make();
        // Turned away, he does not see the player while the test shoots.
        Mover.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        _gun = GunRig.Build(PlayerRig.Camera.Transform.Position + new Vector3(0.4f, -0.5f, -0.6f), 180f);
        _gun.Transform.SetParent(PlayerRig.Camera.Transform);
        Mover.SetMaxHpValue(hitPoints);
        var pockets = EngineObject.FindObjectOfType<Player>()!.hiddenItems;
        pockets[1] = bullets;
        pockets[2] = magazine;
        Step(2);
    }

    /// <summary>
    /// Looks the player up on each read, so it gives the count as it stands after the shots.
    /// </summary>
    private int Bullets => EngineObject.FindObjectOfType<Player>()!.hiddenItems[1];

    [Theory]
    [InlineData(3, 1, true, 2)]
    [InlineData(3, 0, false, 3)]
    [InlineData(0, 1, false, 0)]
    [InlineData(0, 0, false, 0)]
    public void Shot_NeedsABulletAndTheMagazine_AndUsesOneBullet(int bullets, int magazine, bool fires, int left)
    {
        // Four hit points let him survive the one shot, so 3 means a hit and 4 means that nothing
        // was fired.
        Aim(bullets, magazine, hitPoints: 4);

        _gun.Shot();
        Step(1);

        Assert.Equal(left, Bullets);
        Assert.Equal(fires ? 1 : 0, Sound.PlaysOf("gun-shot"));
        Assert.Equal(fires ? 3 : 4, Mover.hp);
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(4, 3, 1)]
    [InlineData(4, 4, 0)]
    public void ShotsAtHisBody_TakeHisHitPoints(int hitPoints, int shots, int left)
    {
        Aim(10, 1, hitPoints);

        for (var i = 0; i < shots; i++)
            _gun.Shot();

        // No frame has run since the shots, so Shot itself must take the hit points and bullets at
        // once: in the second row 4 - 3 leaves 1, and 10 - 3 leaves 7 bullets.
        Assert.Equal(left, Mover.hp);
        Assert.Equal(10 - shots, Bullets);
    }

    [Fact]
    public void AShotIntoAWall_FlashesAndBangs_AndHurtsNobody()
    {
        // The wall stands at z = 6, halfway between them. The shot still costs a bullet, 2 to 1.
        Aim(2, 1, hitPoints: 1, wall: true);

        _gun.Shot();
        Step(1);

        Assert.Equal(1, Mover.hp);
        Assert.Equal(1, Bullets);
        Assert.Equal(1, Sound.PlaysOf("gun-shot"));
        Assert.True(_gun.fire!.IsPlaying);
    }
}
