using System.Numerics;
using Hush.Game.Players;

namespace Hush.Game.Tests.Maniac;

public class PerceptionTests : CorridorFixture
{
    private static Vector3 Around(float degrees, float distance) =>
        new(MathF.Sin(degrees * MathF.PI / 180f) * distance, 0f, MathF.Cos(degrees * MathF.PI / 180f) * distance);

    // The cone is measured to the player's body lowered by 2, which on one floor points a little into the boards
    // (the body stands 1 above the feet): straight behind is then 174 degrees off. Stood on a step 1 high, the line
    // is level and straight behind is the 180 degrees that even the widest cone leaves out.
    [Theory]
    [InlineData(120, 0f, 0f, true)]
    [InlineData(120, 90f, 0f, true)]
    [InlineData(120, 118f, 0f, true)]
    [InlineData(120, 130f, 0f, false)]
    [InlineData(120, 180f, 0f, false)]
    [InlineData(180, 130f, 0f, true)]
    [InlineData(180, 178f, 1f, true)]
    [InlineData(180, 180f, 1f, false)]
    public void Cone_SeesTheOpenPlayer_AtAngleFromHisFacing(int agroAngle, float degrees, float step, bool seen)
    {
        PlayerStart = Around(degrees, 10f) + new Vector3(0f, step, 0f);
        if (step > 0f)
            With(() => Box("step", PlayerStart - new Vector3(0f, step * 0.5f, 0f), new Vector3(3f, step, 3f)));
        Make();
        Mover.SetAgroAngle(agroAngle);
        Step(1);

        Assert.Equal(seen, Mover.aggro);
        Assert.Equal(seen, Mover.visionFollow is not null);
    }

    [Fact]
    public void PlayerWalkingIntoTheCone_IsSeenTheFrameHeEntersIt()
    {
        PlayerStart = Around(150f, 8f);
        Make();
        var angle = 150f;
        while (!Mover.aggro && angle > 60f)
        {
            angle -= 1f;
            PutPlayer(Around(angle, 8f));
            Step(1);
        }

        // The sight line aims 2 below the body: in the floor's plane his side is seen from about 119 degrees on.
        var sight = Body.Position - new Vector3(0f, 2f, 0f) - Mover.Transform.Position;
        var cone = MathF.Acos(Vector3.Dot(Vector3.Normalize(sight), Vector3.UnitZ)) * 180f / MathF.PI;
        Assert.True(Mover.aggro);
        Assert.InRange(cone, 119f, 120f);
    }

    [Theory]
    [InlineData("wall", 0, true)]
    [InlineData("closed door", 9, true)]
    [InlineData("cupboard", 0, true)]
    [InlineData("nothing", 0, false)]
    public void SomethingOnTheSightLine_HidesThePlayerInsideTheCone(string between, int layer, bool solid)
    {
        PlayerStart = new Vector3(0f, 0f, 10f);
        if (solid)
            With(() => Box(between, new Vector3(0f, 2.5f, 5f), between == "cupboard" ? new Vector3(3f, 4.5f, 2f) : new Vector3(6f, 6f, 0.2f), layer));
        Make();

        Assert.Equal(!solid, Mover.aggro);
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(20.5f, true)]
    public void Noise_AboveTwenty_StartsAChaseByEar(float noise, bool chases)
    {
        PlayerStart = new Vector3(0f, 0f, -10f);
        Make();
        Player.noiseLevel = noise;
        Step(1);

        Assert.Equal(chases, Mover.aggro);
        Assert.Equal(chases, Mover.noiseFollow is not null);
        Assert.Null(Mover.visionFollow);
    }

    [Fact]
    public void ChaseByEar_TurnsIntoAChaseBySight_WhenTheNoisyPlayerComesIntoView()
    {
        PlayerStart = new Vector3(0f, 0f, -10f);
        Make();
        Player.noiseLevel = 30f;
        Step(1);
        PutPlayer(new Vector3(0f, 0f, 10f));

        Until(() => Mover.visionFollow is not null, 0.4f);
        Assert.True(Mover.noiseFollow!.IsDone);
        Assert.True(Mover.aggro);
    }
}
