/*
 * Works through the house's puzzles in one continuous run, asserting results along the way because
 * later steps lean on them: bedroom door, safe, television, mirror, chest, and last the telephone.
 * The hands are emptied before each new item is taken, by the drop key or by a use that consumes
 * what they hold. The safe's code is read beforehand from the digit models in the scene.
 */
using System.Numerics;
using Hush.Content;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>The puzzle chain in the real house in easy mode, up to the crowbar.</summary>
public sealed class PuzzleChainTests() : HouseFixture(Mode.easy, withKiller: false)
{
    [Fact]
    public void EasyMode_FromTheBedroomKeyToTheCrowbar()
    {
        var code = CodeFromTheDigitsInTheHouse();

        Take("bedroom-key");
        Use("bedroom-door");
        Assert.True(Entry("bedroom-door").GetComponent<Interactive>()!.active);
        Frames(80);
        Press(Player.DropKey);
        Assert.False(Hands.hasItem);

        Use("safe");
        var hud = Hud;
        Assert.True(hud.safeBoxWindow!.ActiveSelf);
        foreach (var digit in code)
            Assert.True(Taps.Tap(Platform, Loop, HudNames.KeypadKey + digit));
        Assert.True(Taps.Tap(Platform, Loop, HudNames.KeypadConfirm));
        Frames(45);
        Assert.True(SafeBoxUi.isOpened);
        Assert.False(hud.safeBoxWindow.ActiveSelf);
        Frames(90);
        Take("front-key");
        Press(Player.DropKey);

        Take("antenna");
        Use("tv-clue");
        Assert.True(EngineObject.FindObjectOfType<Tv>()!.isBuilded);
        Assert.False(Hands.hasItem);

        var buttons = EngineObject.FindObjectsOfType<MirrorButton>();
        var mirror = EngineObject.FindObjectOfType<Mirror>()!;
        // The password holds button ids in the order of pressing, so 2, 0, 1 would use the button
        // with id 2 first, wherever it stands in the found list.
        foreach (var press in mirror.password)
            Use(buttons.First(b => b.id == press).GameObject);
        Assert.True(mirror.completed);
        Frames(200);

        Take("chest-key");
        Use("chest");
        Assert.True(Entry("chest").GetComponent<Chest>()!.isOpened);
        Frames(90);
        Press(Player.DropKey);
        Take("crowbar");
        Assert.Equal(Puzzles.CrowbarId, Hands.itemInHand!.GetComponent<Item>()!.id);

        // The other fitting of the house: the handset back on the telephone's cradle.
        Press(Player.DropKey);
        Take("handset");
        // Kept in a variable because the hands no longer hold it once it is fitted, and its parent
        // is checked after that.
        var handset = Hands.itemInHand!;
        Use("telephone");
        var phone = EngineObject.FindObjectOfType<Telephone>()!;
        Assert.True(phone.isbuilded);
        Assert.Same(phone.handsetMount, handset.Transform.Parent);
        Assert.False(Hands.hasItem);
    }

    // The code as a player reads it: the digit model standing at each of the three spots, in spot order.
    private static string CodeFromTheDigitsInTheHouse()
    {
        var key = EngineObject.FindObjectOfType<SecretKey>()!;
        var code = "";
        foreach (var spot in key.numberPoint)
        {
            // Ten models are tried at each spot: Digit4, Digit0 and Digit7 standing at the three
            // in turn give "407". A spot with no model adds nothing and leaves the string short
            // for the comparison below.
            for (var d = 0; d < 10; d++)
            {
                if (GameObject.Find("Digit" + d) is { } model && Vector3.Distance(model.Transform.Position, spot.Position) < 0.01f)
                    code += d;
            }
        }
        Assert.Equal(SecretKey.Code(), code);
        return code;
    }
}
