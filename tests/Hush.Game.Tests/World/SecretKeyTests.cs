/*
 * Checks the three-digit code that SecretKey draws at scene start and the digit models it sets out
 * in the house. House builds the scene with ten digit templates and three spots, and Build runs
 * the frame in which the draw happens, so the static SecretKey.key can be read as soon as House
 * returns.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Game.World;
using Xunit;

namespace Hush.Game.Tests.World;

public sealed class SecretKeyTests : WorldFixture
{
    private readonly List<Transform> _spots = new();

    private void House() => Build(() =>
    {
        var templates = new GameObject("Templates");
        // The templates hang under an inactive parent, so a model counts as active in the
        // hierarchy only once it has left that parent.
        templates.SetActive(false);
        var key = new GameObject("SecretKey").AddComponent<SecretKey>();
        for (var d = 0; d < 10; d++)
        {
            var digit = new GameObject("Digit" + d);
            digit.Transform.SetParent(templates.Transform, false);
            // The list index is the digit itself, so the templates must be added in order from 0
            // to 9.
            key.numberPrefab.Add(digit);
        }
        for (var i = 0; i < 3; i++)
        {
            var spot = new GameObject("DigitSpot" + i).Transform;
            // Each spot has its own place and turn (x 0, 5, 10 and 0, 40, 80 degrees), so models
            // in the wrong order are noticed.
            spot.Position = new Vector3(5f * i, 2f, 1f);
            spot.EulerAngles = new Vector3(0f, 40f * i, 0f);
            key.numberPoint.Add(spot);
            _spots.Add(spot);
        }
    });

    [Fact]
    public void EveryGame_DrawsThreeDistinctDigits_AndTheCodeChangesBetweenGames()
    {
        var codes = new HashSet<string>();
        for (var game = 0; game < 40; game++)
        {
            // House appends its spots, so those of the previous game are dropped first.
            _spots.Clear();
            House();
            Assert.Equal(3, SecretKey.key.Distinct().Count());
            Assert.All(SecretKey.key, d => Assert.InRange(d, 0, 9));
            codes.Add(SecretKey.Code());
        }
        // Three distinct digits in order give 10 * 9 * 8 = 720 codes, so 40 draws may repeat a few
        // but should stay well above 20.
        Assert.True(codes.Count > 20, $"only {codes.Count} different codes in 40 games");
    }

    [Fact]
    public void DigitModels_StandAtTheirSpots_InCodeOrder_AtFourTenthsScale()
    {
        House();

        for (var i = 0; i < 3; i++)
        {
            var model = GameObject.Find($"Digit{SecretKey.key[i]}");
            Assert.NotNull(model);
            Assert.True(model!.ActiveInHierarchy);
            Assert.Equal(_spots[i].Position, model.Transform.Position);
            Assert.Equal(_spots[i].EulerAngles.Y, model.Transform.EulerAngles.Y, 2);
            Assert.Equal(new Vector3(0.4f), model.Transform.LocalScale);
        }
        Assert.Equal(1, LogLines($"  {SecretKey.key[0]}  {SecretKey.key[1]}  {SecretKey.key[2]}"));
    }
}
