using System.Numerics;
using Hush.Content.Level;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Engine.Storage;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Checks.States;

/// <summary>
/// The telephone and hint windows brought into a named state through their own operations, for checks and
/// screenshots. States that take time run at the game's own pace and then stop the clock, so the picture holds.
/// </summary>
public static class PhoneAndHintStates
{
    /// <summary>The states by name.</summary>
    public static readonly IReadOnlyList<string> Names =
        ["phone", "phone-nohandset", "phone-dial", "phone-call", "phone-address", "phone-police", "hint", "hint-unlocked", "marker"];

    private static float _since = -1f;
    private static int _step;

    static PhoneAndHintStates() => GameStatics.Register(static () => (_since, _step) = (-1f, 0));

    /// <summary>
    /// Frames at 60 a second that the state needs before a screenshot shows it: the call's states sit through the
    /// dialling and the operator's lines (sped up four times), more than a screenshot's usual frames; 0 for the others.
    /// </summary>
    public static int FramesToReach(string name) => name switch
    {
        "phone-call" => 260,
        "phone-address" => 340,
        "phone-police" => 520,
        _ => 0,
    };

    /// <summary>Takes the next step towards the state; true once it is reached (call once per frame until then).</summary>
    public static bool Open(string name) => name switch
    {
        "phone-nohandset" => Phone(withHandset: false),
        "phone" => Phone(withHandset: true),
        "phone-dial" => Dial(),
        "phone-call" => Dialled("911", talkSeconds: 8.6f),
        // The address is asked for once the operator's five lines are through, ten seconds and a little after the call.
        "phone-address" => Dialled("911", talkSeconds: 12.5f),
        "phone-police" => Police(),
        "hint" => Hint(unlock: false),
        "hint-unlocked" => Hint(unlock: true),
        "marker" => MarkBehind(),
        _ => true,
    };

    private static TelephoneUi Ui => EngineObject.FindObjectOfType<TelephoneUi>()!;

    private static bool Phone(bool withHandset)
    {
        if (withHandset)
            MountHandset();
        Ui.OpenPhoneWindow();
        return true;
    }

    // Puts the handset back on the telephone, as the player's use of it with the handset in hand does.
    private static void MountHandset()
    {
        var phone = EngineObject.FindObjectOfType<Telephone>()!;
        if (phone.isbuilded)
            return;
        var handset = EngineObject.FindObjectsOfType<LevelEntry>(includeInactive: true).First(e => e.Id == "handset").GameObject;
        phone.BuildPhone(handset);
    }

    // A 9 pulled all the way to the stop, the moment before the finger lets go.
    private static bool Dial()
    {
        if (_since < 0f)
        {
            Phone(withHandset: true);
            Ui.ButtonClick(9);
            _since = Time.GameTime;
            return false;
        }
        if (Time.GameTime - _since < 0.8f)
            return false;
        Time.TimeScale = 0f;
        return true;
    }

    private static bool Dialled(string number, float talkSeconds)
    {
        if (_step == 0)
        {
            Phone(withHandset: true);
            _step = 1;
        }
        if (_since < 0f)
        {
            if (!DialNumber(number))
                return false;
            Ui.CallButtonCallback();
            _since = Time.GameTime;
        }
        if (Time.GameTime - _since < talkSeconds)
        {
            // A check need not sit through the call at its own pace.
            Time.TimeScale = 4f;
            return false;
        }
        Time.TimeScale = 0f;
        return true;
    }

    // Turns the dial digit by digit through its buttons; true once the whole number is in.
    private static bool DialNumber(string number)
    {
        var ui = Ui;
        Time.TimeScale = 4f;
        if (ui.rotateProgress)
            return false;
        if (ui.enterField.Length >= number.Length)
            return true;
        ui.ButtonClick(number[ui.enterField.Length] - '0');
        return false;
    }

    private static bool Police()
    {
        var ui = Ui;
        if (!ui.adressMode)
        {
            // The clock runs on (sped up) until the address is asked for; a held clock would never get there.
            Dialled("911", talkSeconds: float.PositiveInfinity);
            return false;
        }
        if (!DialNumber("322"))
            return false;
        ui.CallButtonCallback();
        Time.TimeScale = 1f;
        return true;
    }

    private static bool Hint(bool unlock)
    {
        var help = EngineObject.FindObjectOfType<Help>(includeInactive: true)!;
        if (unlock)
        {
            // As two adverts would leave it: the list of the first ending and its first two markers.
            PlayerPrefs.SetInt(StoredKeys.Help(0), 1);
            PlayerPrefs.SetInt(StoredKeys.HelpItem(0, 0), 1);
            PlayerPrefs.SetInt(StoredKeys.HelpItem(0, 1), 1);
        }
        EngineObject.FindObjectOfType<CanvasManager>()!.HintButtonClick();
        return help.GameObject.ActiveSelf;
    }

    // Marks the hinted thing that lies most nearly behind the player, by the hint window's own line press.
    private static bool MarkBehind()
    {
        var camera = Camera.Main;
        var help = EngineObject.FindObjectOfType<Help>(includeInactive: true);
        if (camera is null || help is null)
            return true;
        var eye = camera.Transform;
        var best = (-1, -1);
        var bestDot = float.MaxValue;
        for (var e = 0; e < help.endings.Length; e++)
        {
            for (var j = 0; j < help.endings[e].target.Count; j++)
            {
                var target = help.endings[e].target[j];
                if (target == null || target.GetComponent<Interactive>() is null)
                    continue;
                var to = target.Transform.Position - eye.Position;
                if (to.Length() > 14f)
                    continue;
                var dot = Vector3.Dot(Vector3.Normalize(to), eye.Forward);
                if (dot < bestDot)
                    (best, bestDot) = ((e, j), dot);
            }
        }
        if (best.Item1 < 0)
            return true;
        // Turned so that it lies behind the player's right shoulder.
        var thing = help.endings[best.Item1].target[best.Item2].Transform.Position;
        var body = GameObject.FindWithTag("Player")!.Transform;
        var toThing = thing - body.Position;
        body.Rotation = Rotations.Euler(0f, MathF.Atan2(toThing.X, toThing.Z) * (180f / MathF.PI) - 135f, 0f);
        EngineObject.FindObjectOfType<Hush.Game.Input.FirstPersonController>()?.LookAtObject(body);
        PlayerPrefs.SetInt(StoredKeys.Help(best.Item1), 1);
        PlayerPrefs.SetInt(StoredKeys.HelpItem(best.Item1, best.Item2), 1);
        help.selectedEnding = best.Item1;
        help.Button_Click_OpenWindow();
        help.Button_Click_ShowTarget(best.Item2);
        var side = Vector3.Dot(help.endings[best.Item1].target[best.Item2].Transform.Position - eye.Position, eye.Right);
        Log.Info($"Marked '{help.endings[best.Item1].target[best.Item2].Name}', {(side > 0f ? "behind and to the right" : "behind and to the left")}.");
        return true;
    }
}
