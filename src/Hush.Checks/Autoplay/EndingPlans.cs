using System.Numerics;
using Hush.Content.Level;
using Hush.Content.Player;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Game.Companion;
using Hush.Game.Endings;
using Hush.Game.Maniac;
using Hush.Game.Ui;
using Hush.Game.World;
using PlayerView = Hush.Game.Players.Player;

namespace Hush.Checks.Autoplay;

/// <summary>The steps that lead to each ending, read from the house as it stands (hard mode moves things about).</summary>
internal static class EndingPlans
{
    private static float FirstFloor => HouseLevel.Data.FloorOf("first");

    public static List<BotGoal> For(int ending, BotMotor m) => ending switch
    {
        EndingIds.FrontDoor => Door(m),
        EndingIds.Police => Police(m),
        EndingIds.Gun => GunEnding(m),
        EndingIds.Rescue => Rescue(m),
        EndingIds.CompanionKilled => ShootHer(m),
        EndingIds.Trap => Trap(m),
        _ => Ventilation(m),
    };

    private static List<BotGoal> Door(BotMotor m) =>
    [
        Take(m, "bedroom-key", past: () => Unlocked("bedroom-door")),
        Unlock(m, "bedroom-door"),
        OpenSafe(m),
        Take(m, "front-key"),
        UseLast(m, "front-door", "open the front door"),
    ];

    private static List<BotGoal> Ventilation(BotMotor m) =>
    [
        Take(m, "basement-key", past: () => Unlocked("basement-door")),
        Unlock(m, "basement-door"),
        Take(m, "antenna", past: TvBuilt),
        new("set the antenna on the television", TvBuilt, () => Reach(m, Entry("tv-clue"))),
        new("press the mirror's buttons", MirrorDone, () => PressMirror(m)),
        Take(m, "chest-key", past: ChestOpen),
        new("open the chest", ChestOpen, () => Then(Reach(m, Entry("chest")), 90)),
        Take(m, "crowbar"),
        UseLast(m, "steel-window", "prise open the steel window"),
    ];

    private static List<BotGoal> GunEnding(BotMotor m)
    {
        var goals = Armed(m);
        // One round a shot: the other rounds about the house too, for the hard killer who takes four.
        if (Hush.Game.Setup.GameMode.mode == Hush.Game.Setup.Mode.hard)
        {
            goals.Insert(goals.Count - 1, Pocket(m, "bullets-storage"));
            goals.Insert(goals.Count - 1, Pocket(m, "bullets-workshop"));
            goals.Insert(goals.Count - 1, Pocket(m, "bullets-study"));
        }
        goals.Add(new BotGoal("shoot the killer", static () => false, () => ShootKiller(m)) { FacesKiller = true });
        return goals;
    }

    private static List<BotGoal> ShootHer(BotMotor m)
    {
        var goals = Armed(m);
        goals.Add(new BotGoal("shoot the companion", static () => false, () => Shoot(m, () => Her()?.GameObject, () => ChestOf(Her()))));
        return goals;
    }

    // The gun from its cabinet, with the magazine and a bullet from the boiler room.
    private static List<BotGoal> Armed(BotMotor m) =>
    [
        Take(m, "cabinet-key", past: () => Unlocked("gun-cabinet")),
        Unlock(m, "gun-cabinet"),
        Take(m, "basement-key", past: () => Unlocked("basement-door") || Pocketed("magazine") && Pocketed("bullets")),
        Unlock(m, "basement-door", past: () => Pocketed("magazine") && Pocketed("bullets")),
        Pocket(m, "magazine"),
        Pocket(m, "bullets"),
        Take(m, "gun"),
    ];

    private static List<BotGoal> Trap(BotMotor m) =>
    [
        Take(m, "basement-key", past: () => Unlocked("basement-door") || Pocketed("flat-spring")),
        Unlock(m, "basement-door", past: () => Pocketed("flat-spring")),
        Pocket(m, "flat-spring"),
        new("open the kitchen drawer", () => Pocketed("trigger-plate") || Active("kitchen-drawer"), () => Then(Reach(m, Entry("kitchen-drawer")), 60)),
        Pocket(m, "trigger-plate"),
        Take(m, "bear-trap", past: TrapSet),
        new("set the trap in the corridor", TrapSet, () => SetTrap(m)),
        new BotGoal("lure the killer onto the trap", static () => false, () => Lure(m)) { FacesKiller = true },
    ];

    private static List<BotGoal> Rescue(BotMotor m) =>
    [
        Take(m, "first-aid", past: () => Her() is { standing: true }),
        new("heal the companion", () => Her() is { standing: true }, () => Heal(m)),
        new("lead her to the sink", () => Her() is { kitchen1Walked: true }, () => LeadToSink(m)),
        new("lead her down to the kitchen", static () => false, () => LeadDown(m)),
    ];

    private static List<BotGoal> Police(BotMotor m)
    {
        List<BotGoal> goals =
        [
            Take(m, "basement-key", past: () => Unlocked("basement-door") || Holding("handset") || PhoneBuilt()),
            Unlock(m, "basement-door", past: () => Holding("handset") || PhoneBuilt()),
            Take(m, "handset", past: PhoneBuilt),
            new("call the police", static () => false, () => CallPolice(m)) { Telephones = true },
        ];
        // After the call he hunts the player to the end. First of all, while he is still upstairs, the side door is
        // opened so that the ground floor makes a ring to run round, with every door on it left open: round it the
        // player gets away from him when he sees it before the call, and keeps away from him after.
        if (Hush.Game.Setup.GameMode.mode != Hush.Game.Setup.Mode.sandbox)
        {
            goals.InsertRange(0,
            [
                Take(m, "gold-key", past: () => Unlocked("side-door")),
                Unlock(m, "side-door"),
                OpenDoor(m, "side-door"),
                OpenDoor(m, "bathroom-door"),
                OpenDoor(m, "storage-door"),
                OpenDoor(m, "living-door"),
                new("measure the ring", () => RageLoop.Current is not null, () => MeasureRing(m)),
            ]);
        }
        return goals;
    }

    // ---- steps

    private static BotGoal Take(BotMotor m, string id, Func<bool>? past = null) =>
        new($"take the {id}", () => Holding(id) || past?.Invoke() == true, () => TakeRun(m, id));

    private static IEnumerable<int> TakeRun(BotMotor m, string id)
    {
        foreach (var f in OpenTheWay(m, Entry(id).Transform.Position, Entry(id)))
            yield return f;
        var hands = BotMotor.Hands;
        if (hands != null && hands.hasItem && !Holding(id))
        {
            foreach (var f in m.Press(PlayerView.DropKey))
                yield return f;
            foreach (var f in BotMotor.Wait(20))
                yield return f;
        }
        foreach (var f in m.Use(Entry(id)))
            yield return f;
    }

    // Uses the thing, through the locks on the way to it.
    private static IEnumerable<int> Reach(BotMotor m, GameObject target)
    {
        foreach (var f in OpenTheWay(m, target.Transform.Position, target))
            yield return f;
        foreach (var f in m.Use(target))
            yield return f;
    }

    private static readonly Hush.Engine.Navigation.NavPath WayPath = new();

    // When the only way to a place runs through a locked door (the shuffled house of hard mode may lay a key behind
    // another's lock), fetches that door's key, wherever it lies and through whatever locks lie before it, and
    // unlocks the door.
    private static IEnumerable<int> OpenTheWay(BotMotor m, Vector3 to, GameObject? target = null, int depth = 0)
    {
        var body = BotMotor.Body;
        if (body is null || depth > 4)
            yield break;
        if (!Hush.Engine.Navigation.NavMap.SamplePosition(to, out var there, 3f)
            || Hush.Engine.Navigation.NavMap.CalculatePath(body.Position, there, WayPath, keepOutOfBlocks: true)
            || !Hush.Engine.Navigation.NavMap.CalculatePath(body.Position, there, WayPath)
            || Threat.LockedDoorOn(WayPath.Corners) is not { } door
            || door.GameObject == target)
        {
            yield break;
        }
        if (!BotMotor.HoldsKey(door.requireItemId))
        {
            GameObject? key = null;
            foreach (var item in EngineObject.FindObjectsOfType<Item>())
            {
                if (item.id == door.requireItemId && item.GameObject.ActiveInHierarchy)
                    key = item.GameObject;
            }
            if (key is null)
            {
                m.Trouble = $"the key to '{door.GameObject.Name}' is nowhere to be found";
                yield break;
            }
            foreach (var f in OpenTheWay(m, key.Transform.Position, key, depth + 1))
                yield return f;
            if (BotMotor.Hands is { hasItem: true })
            {
                foreach (var f in m.Press(PlayerView.DropKey))
                    yield return f;
                foreach (var f in BotMotor.Wait(20))
                    yield return f;
            }
            foreach (var f in m.Use(key))
                yield return f;
            if (!BotMotor.HoldsKey(door.requireItemId))
                yield break;
        }
        foreach (var f in Then(m.Use(door.GameObject), 80))
            yield return f;
    }

    private static BotGoal Pocket(BotMotor m, string id) =>
        new($"pocket the {id}", () => Pocketed(id), () => Reach(m, Entry(id)));

    private static BotGoal Unlock(BotMotor m, string id, Func<bool>? past = null) =>
        new($"unlock the {id}", () => Unlocked(id) || past?.Invoke() == true, () => Then(Reach(m, Entry(id)), 80));

    private static BotGoal OpenDoor(BotMotor m, string id) =>
        new($"open the {id}", () => Active(id), () => Then(Reach(m, Entry(id)), 60));

    private static BotGoal UseLast(BotMotor m, string id, string name) =>
        new(name, static () => false, () => Then(Reach(m, Entry(id)), 30));

    private static BotGoal OpenSafe(BotMotor m) =>
        new("open the safe", () => SafeBoxUi.isOpened, () => SafeRun(m));

    private static IEnumerable<int> SafeRun(BotMotor m)
    {
        foreach (var f in Reach(m, Entry("safe")))
            yield return f;
        foreach (var f in BotMotor.Wait(20))
            yield return f;
        if (BotMotor.Hands?.canvasManager?.safeBoxWindow is not { ActiveSelf: true })
            yield break;
        // The code as a player reads it off the three digits about the house.
        foreach (var digit in SecretKey.Code())
        {
            foreach (var f in m.Tap(HudNames.KeypadKey + digit))
                yield return f;
            foreach (var f in BotMotor.Wait(6))
                yield return f;
        }
        foreach (var f in m.Tap(HudNames.KeypadConfirm))
            yield return f;
        foreach (var f in BotMotor.Wait(150))
            yield return f;
    }

    private static IEnumerable<int> PressMirror(BotMotor m)
    {
        var mirror = EngineObject.FindObjectOfType<Mirror>()!;
        var buttons = EngineObject.FindObjectsOfType<MirrorButton>();
        // The sequence the television's clue shows, from the press the mirror waits for.
        while (!mirror.completed)
        {
            var want = mirror.password[Math.Clamp(mirror.nextWait, 0, mirror.password.Count - 1)];
            GameObject? button = null;
            foreach (var b in buttons)
            {
                if (b.id == want)
                    button = b.GameObject;
            }
            if (button is null)
                yield break;
            var before = mirror.nextWait;
            foreach (var f in m.Use(button))
                yield return f;
            foreach (var f in BotMotor.Wait(8))
                yield return f;
            if (mirror.nextWait == before && !mirror.completed)
                yield break;
        }
        // The mirror slides aside before the niche can be reached.
        foreach (var f in BotMotor.Wait(200))
            yield return f;
    }

    private static IEnumerable<int> SetTrap(BotMotor m)
    {
        var spot = Spot("corridor-east");
        foreach (var f in m.WalkTo(spot, reach: 0.25f))
            yield return f;
        if (!BotMotor.Near(spot, 0.5f))
            yield break;
        foreach (var f in m.Press(PlayerView.ShotKey))
            yield return f;
        foreach (var f in BotMotor.Wait(10))
            yield return f;
        // Walking off arms it.
        foreach (var f in m.WalkTo(spot + new Vector3(2.8f, 0f, 0f), reach: 0.4f))
            yield return f;
    }

    // Stands beyond the trap, facing the way he comes: seen, he runs straight at the player and over it. Once he is in
    // the corridor the stand moves onto his line through the trap, far enough past it that he steps into the jaws
    // before he is within reach: the first entry stood so near that he caught the player on the trap's edge, and
    // from a side door his line missed it.
    private static IEnumerable<int> Lure(BotMotor m)
    {
        var spot = Spot("corridor-east");
        // Towards the corridor's blind end, as far past as the wall lets it.
        var waiting = NavMap.SamplePosition(spot + new Vector3(LureBeyond, 0f, 0f), out var end, 1.5f) ? end : spot + new Vector3(2.8f, 0f, 0f);
        while (true)
        {
            var trap = EngineObject.FindObjectOfType<BearTrap>()?.Transform.Position ?? spot;
            trap.Y = spot.Y;
            var stand = waiting;
            var look = spot + new Vector3(-8f, PlayerRig.EyeHeight, 0f);
            if (Killer() is { } killer)
            {
                var he = killer.Transform.Position;
                var line = BotMotor.Flat(trap - he);
                if (MathF.Abs(he.Y - trap.Y) < 2f && line.Length() is > 4f and < 14f
                    && NavMap.SamplePosition(trap + Vector3.Normalize(line) * LureBeyond, out var on, 0.6f))
                {
                    stand = on;
                }
                if (MathF.Abs(he.Y - trap.Y) < 2f)
                    look = he + new Vector3(0f, PlayerRig.EyeHeight, 0f);
            }
            if (!BotMotor.Near(stand, 0.5f))
            {
                var frames = 0;
                foreach (var f in m.WalkTo(stand, stop: () => ++frames > 20, reach: 0.3f))
                    yield return f;
            }
            foreach (var f in m.LookAt(null, look, 8))
                yield return f;
            // Dead, with no body to walk or look with, both return at once: the loop must still give the frame back.
            if (BotMotor.Body is null)
                yield return 0;
        }
    }

    // How far past the trap the bait stands: beyond his reach from the trap's far edge.
    private const float LureBeyond = MoveToPlayer.KillDistance + 1.6f;

    private static IEnumerable<int> ShootKiller(BotMotor m) =>
        Shoot(m, static () => Killer()?.GameObject, static () => ChestOf(Killer()));

    // Comes within a clear shot of the target, aims at its chest and fires, as long as there are bullets.
    private static IEnumerable<int> Shoot(BotMotor m, Func<GameObject?> target, Func<Vector3> chest)
    {
        while (true)
        {
            var hands = BotMotor.Hands;
            var who = target();
            if (hands == null || who == null || hands.hiddenItems[Gun.BulletSlot] <= 0)
            {
                m.Trouble = "no bullet left for the shot";
                yield break;
            }
            var aim = chest();
            if (!ClearShot(hands, aim))
            {
                foreach (var f in m.WalkTo(who.Transform.Position, stop: () => ClearShot(hands, chest()), reach: 6f))
                    yield return f;
                if (!ClearShot(hands, chest()))
                    yield return 0;
                continue;
            }
            foreach (var f in m.LookAt(null, aim, 30))
                yield return f;
            if (!ClearShot(hands, chest()))
                continue;
            foreach (var f in m.LookAt(null, chest(), 2))
                yield return f;
            foreach (var f in m.Press(PlayerView.ShotKey))
                yield return f;
            foreach (var f in BotMotor.Wait(6))
                yield return f;
        }
    }

    // From the eye, the first thing towards the point is a body that takes a shot, and it is within the gun's range.
    private static bool ClearShot(PlayerView hands, Vector3 point)
    {
        var eye = hands.Transform.Position;
        var to = point - eye;
        if (to.Length() > 22f)
            return false;
        return Physics.Raycast(eye, Vector3.Normalize(to), out var hit, Gun.Range)
            && (hit.Collider.CompareTag("Live") || hit.Collider.CompareTag("Eliza"));
    }

    private static Vector3 ChestOf(Component? who) =>
        who == null ? Vector3.Zero : who.Transform.Position + new Vector3(0f, who is Eliza { standing: false } ? 0.5f : 2.6f, 0f);

    private static IEnumerable<int> Heal(BotMotor m)
    {
        var her = Her();
        if (her is null)
            yield break;
        // The first word with her comes before the kit can be used.
        foreach (var f in m.Use(her.GameObject, ChestOf(her)))
            yield return f;
        var hud = BotMotor.Hands?.canvasManager;
        for (var i = 0; i < 60 * 12 && hud != null && hud.dialogueWindow.ActiveSelf; i++)
            yield return 0;
        if (her.standing)
            yield break;
        foreach (var f in m.Use(her.GameObject, ChestOf(her)))
            yield return f;
        foreach (var f in BotMotor.Wait(5 * 60))
            yield return f;
    }

    private static IEnumerable<int> LeadToSink(BotMotor m)
    {
        var her = Her();
        if (her is null)
            yield break;
        // Once in the kitchen she walks to the sink by herself: a step begun again after a run from him goes on
        // from there, not back out to the corridor to fetch her.
        if (her.targetFollow)
        {
            foreach (var f in LeadAlong(m, her, [new Vector3(16f, FirstFloor, 17f), new Vector3(24f, FirstFloor, 17f)]))
                yield return f;
            foreach (var f in m.WalkTo(Spot("upper-kitchen")))
                yield return f;
            for (var i = 0; i < 60 * 12 && her.targetFollow; i++)
                yield return 0;
        }
        // The sink's doors open to the hand only once she stands at it and speaks.
        var sink = Entry("eliza-cupboard");
        for (var i = 0; i < 60 * 15 && sink.GetComponent<BoxCollider>() is { Enabled: false }; i++)
            yield return 0;
        foreach (var f in m.Use(sink))
            yield return f;
        foreach (var f in BotMotor.Wait(60))
            yield return f;
    }

    private static IEnumerable<int> LeadDown(BotMotor m)
    {
        var her = Her();
        if (her is null)
            yield break;
        Vector3[] way =
        [
            new(24f, FirstFloor, 17f), new(8f, FirstFloor, 17f), new(1.7f, 0f, 6f), new(10f, 0f, 13f), new(18f, 0f, 12f),
        ];
        foreach (var f in LeadAlong(m, her, way))
            yield return f;
        foreach (var f in BotMotor.Wait(10 * 60))
            yield return f;
    }

    // Leads her from point to point, starting again after a run from him at the point nearest on its storey
    // rather than at the first.
    private static IEnumerable<int> LeadAlong(BotMotor m, Eliza her, Vector3[] way)
    {
        var from = 0;
        if (BotMotor.Body is { } body)
        {
            var feet = BotMotor.Feet(body);
            var best = float.PositiveInfinity;
            for (var i = 0; i < way.Length; i++)
            {
                var d = Vector3.Distance(way[i], feet) + (MathF.Abs(way[i].Y - feet.Y) > 2f ? 100f : 0f);
                if (d < best)
                {
                    best = d;
                    from = i;
                }
            }
        }
        for (var i = from; i < way.Length; i++)
        {
            foreach (var f in Lead(m, her, way[i]))
                yield return f;
        }
    }

    // Walks on ahead, then waits for her to come up behind.
    private static IEnumerable<int> Lead(BotMotor m, Eliza her, Vector3 to)
    {
        foreach (var f in m.WalkTo(to))
            yield return f;
        for (var i = 0; i < 60 * 15 && BotMotor.Body is { } body && Vector3.Distance(her.Transform.Position, body.Position) > 4.5f; i++)
            yield return 0;
    }

    private static IEnumerable<int> MeasureRing(BotMotor m)
    {
        // A door just opened frees its doorway on the map a frame later.
        foreach (var f in BotMotor.Wait(10))
            yield return f;
        RageLoop.Current = RageLoop.Measure();
        if (RageLoop.Current is null)
            m.Trouble = "the ring round the ground floor does not close";
    }

    // The telephone stands in the corner of the hall that his way down the stairs cuts off from the ring: the call
    // waits, out on the ring away from him, until his way keeps out of the hall for a while, and is broken off as
    // soon as it would bring him there. Seen in that corner, the player has no way past him.
    private static IEnumerable<int> CallPolice(BotMotor m)
    {
        var phone = EngineObject.FindObjectOfType<TelephoneUi>();
        if (phone is null)
            yield break;
        if (!phone.copsWaiting)
        {
            var waited = 0;
            while (!HallClear(CallClear) && waited < 60 * 45)
            {
                if (RageLoop.Current is { } ring && !phone.phoneWindow.ActiveSelf)
                {
                    foreach (var f in ring.Run(m, () => ++waited % 10 == 0 && HallClear(CallClear) || waited >= 60 * 45))
                        yield return f;
                }
                else
                {
                    waited++;
                    yield return 0;
                }
            }
            var broken = false;
            var frames = 0;
            foreach (var f in Dialling(m, phone))
            {
                if (!phone.copsWaiting && ++frames % 6 == 0 && !HallClear(CallBreak))
                {
                    broken = true;
                    break;
                }
                yield return f;
            }
            if (broken)
            {
                if (phone.phoneWindow.ActiveSelf)
                {
                    foreach (var f in m.Tap(HudNames.PhoneClose))
                        yield return f;
                }
                if (!MouseCapture.Captured)
                {
                    foreach (var f in m.Press(Key.M))
                        yield return f;
                }
                yield break;
            }
            // A call that did not go through is made again from the start of the step.
            if (!phone.copsWaiting)
                yield break;
        }
        // Then the wait for the car: he hunts the player without end and always knows where the player is. Round
        // the ring he never closes in on the faster player; without it, a cupboard or keeping away is all there is.
        if (Threat.Killer != null && (RageLoop.Current ??= RageLoop.Measure()) is { } run)
        {
            foreach (var f in run.Run(m))
                yield return f;
        }
        while (true)
        {
            if (Threat.Killer != null && Threat.NearestCupboard() is { } cupboard)
            {
                foreach (var f in Threat.Hide(m, cupboard, static () => false, 60 * 60 * 10))
                    yield return f;
            }
            foreach (var f in Threat.Evade(m))
                yield return f;
            yield return 0;
        }
    }

    // Seconds his way must keep out of the hall before the call is begun, and before it is broken off.
    private const float CallClear = 8f;
    private const float CallBreak = 3f;

    // Within this of the telephone, on its storey or the stairs down to it, he sees the corner.
    private const float HallSight = 15f;

    private static readonly Hush.Engine.Navigation.NavPath HisWay = new();

    // True when, by the forecast of his way and then the shortest way on from where it ends, he keeps out of sight of
    // the telephone's corner for the next <paramref name="seconds"/>.
    private static bool HallClear(float seconds)
    {
        var killer = Threat.Killer;
        if (killer == null || !Forecast.Active)
            return true;
        if (killer.aggro)
            return false;
        var at = Entry("telephone").Transform.Position;
        at.Y = 0f;
        var now = Time.GameTime;
        var until = now + seconds;
        for (var t = now; t <= until && t <= Forecast.Horizon; t += 0.2f)
        {
            var q = Forecast.PlaceAt(t);
            if (MathF.Abs(q.Y - at.Y) < 4.5f && Vector3.Distance(BotMotor.Flat(q), BotMotor.Flat(at)) < HallSight)
                return false;
        }
        if (Forecast.Horizon >= until)
            return true;
        var end = Forecast.PlaceAt(Forecast.Horizon);
        var d = NavMap.CalculatePath(end, at, HisWay) ? HisWay.Length : Vector3.Distance(end, at);
        return MathF.Max(Forecast.Horizon, now) + MathF.Max(0f, d - HallSight) / MathF.Max(killer.PlaySpeed, 1f) >= until;
    }

    private static IEnumerable<int> Dialling(BotMotor m, TelephoneUi phone)
    {
        if (!phone.phoneWindow.ActiveSelf)
        {
            foreach (var f in m.Use(Entry("telephone")))
                yield return f;
            foreach (var f in BotMotor.Wait(30))
                yield return f;
        }
        if (!phone.phoneWindow.ActiveSelf)
            yield break;
        // The emergency number, the operator's questions, then the house number from the plate by the door. A
        // call broken off by a run from him goes on where it was: digits half dialled are cleared first,
        // and the operator's questions, still coming (the call buttons hidden), are waited out.
        for (var i = 0; i < 600 && phone.rotateProgress; i++)
            yield return 0;
        if (phone.enterField.Length > 0)
        {
            foreach (var f in m.Tap(HudNames.Reset))
                yield return f;
        }
        if (!phone.adressMode && !(phone.dialogueWindow.ActiveSelf && !phone.buttons.ActiveSelf))
        {
            foreach (var f in Dial(m, phone, "911"))
                yield return f;
        }
        for (var i = 0; i < 60 * 30 && !phone.adressMode; i++)
            yield return 0;
        foreach (var f in Dial(m, phone, "322"))
            yield return f;
        foreach (var f in BotMotor.Wait(60))
            yield return f;
        if (!phone.copsWaiting)
            yield break;
        Hush.Engine.Log.Info($"autoplay: the police are on their way at {Time.GameTime:0.0} s");
        foreach (var f in m.Tap(HudNames.PhoneClose))
            yield return f;
        foreach (var f in BotMotor.Wait(20))
            yield return f;
    }

    // Turns the dial for each digit, as a finger pulls each hole round to the stop, then presses Call.
    private static IEnumerable<int> Dial(BotMotor m, TelephoneUi phone, string number)
    {
        foreach (var digit in number)
        {
            for (var i = 0; i < 600 && phone.rotateProgress; i++)
                yield return 0;
            foreach (var f in m.Tap(HudNames.DialHole + digit))
                yield return f;
            for (var i = 0; i < 600 && phone.rotateProgress; i++)
                yield return 0;
        }
        foreach (var f in m.Tap(HudNames.Call))
            yield return f;
    }

    private static IEnumerable<int> Then(IEnumerable<int> first, int waitFrames)
    {
        foreach (var f in first)
            yield return f;
        foreach (var f in BotMotor.Wait(waitFrames))
            yield return f;
    }

    // ---- what the bot reads from the world

    // The part of the entry the player acts on: the entry itself, or its child that holds the action (a cabinet's door).
    private static GameObject Entry(string id)
    {
        var entry = AutoPlayer.Entry(id) ?? throw new InvalidOperationException($"the house has no entry '{id}'");
        return Acting(entry.Transform)?.GameObject ?? entry;
    }

    private static Interactive? Acting(Transform t)
    {
        if (t.GameObject.GetComponent<Interactive>() is { } own)
            return own;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Acting(t.GetChild(i)) is { } found)
                return found;
        }
        return null;
    }

    private static Vector3 Spot(string id)
    {
        foreach (var point in GameObject.FindGameObjectsWithTag("WalkPoint"))
        {
            if (point.Name.EndsWith(id, StringComparison.Ordinal))
                return point.Transform.Position;
        }
        return AutoPlayer.Entry(id)?.Transform.Position ?? throw new InvalidOperationException($"the house has no point '{id}'");
    }

    private static bool Holding(string id) => BotMotor.Hands is { hasItem: true } hands && hands.itemInHand == AutoPlayer.Entry(id);

    private static bool Pocketed(string id) => AutoPlayer.Entry(id) is not { } go || !go.ActiveSelf;

    private static bool Unlocked(string id) => Entry(id).GetComponent<Interactive>() is { unLocked: true };

    private static bool Active(string id) => Entry(id).GetComponent<Interactive>() is { active: true };

    private static bool TvBuilt() => EngineObject.FindObjectOfType<Tv>() is { isBuilded: true };

    private static bool MirrorDone() => EngineObject.FindObjectOfType<Mirror>() is { completed: true };

    private static bool ChestOpen() => EngineObject.FindObjectOfType<Chest>() is { isOpened: true };

    private static bool TrapSet() => EngineObject.FindObjectOfType<BearTrap>() is { isActive: true };

    private static bool PhoneBuilt() => EngineObject.FindObjectOfType<Telephone>() is { } t && t.isbuilded;

    private static Eliza? Her() => EngineObject.FindObjectOfType<Eliza>();

    private static MoveToPlayer? Killer() => EngineObject.FindObjectOfType<MoveToPlayer>();

}
