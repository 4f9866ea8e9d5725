using Hush.Engine.Core;
using Hush.Game.Maniac;
using Hush.Game.World;

namespace Hush.Game.Setup;

/// <summary>
/// Configures the house once at the start of a game from the chosen mode and weapon: the killer's strength, sight,
/// patience, speed and weapon, where the items lie, the hint button, and whether hiding clears the noise.
/// </summary>
public sealed class GameMain : Component
{
    /// <summary>Gunshots the hard mode's killer takes before he falls.</summary>
    public const int HardHp = 4;
    private const int HardAgroAngle = 180;
    private const float HardAgroTime = 8f;
    private const float HardSpeed = 4f;
    private const int EasyHp = 1;
    private const int EasyAgroAngle = 120;
    private const float EasyAgroTime = 5f;
    private const float EasySpeed = 3.6f;

    /// <summary>Multiplies the player's noise on entering a cupboard: 0 clears it, 1 keeps it.</summary>
    public static int noiseMult;

    public MoveToPlayer? moveToPlayer;
    public GameObject? button_Help;

    static GameMain() => GameStatics.Register(static () => noiseMult = 0);

    // Start, not Awake: every component of the house has been created by then.
    protected override void Start() => Init();

    /// <summary>The one-time set-up of the house for <see cref="GameMode.mode"/> and <see cref="BossWeapon.id"/>.</summary>
    public void Init()
    {
        var m = GameMode.mode;
        var w = BossWeapon.id;
        moveToPlayer = FindObjectOfType<MoveToPlayer>();
        var spawner = GetComponent<Spawner>();
        if (m == Mode.hard)
        {
            button_Help?.SetActive(false);
            Configure(w, HardHp, HardAgroAngle, HardAgroTime, HardSpeed);
            spawner?.RandomSpawn();
            noiseMult = 1;
        }
        else if (m == Mode.easy)
        {
            Configure(w, EasyHp, EasyAgroAngle, EasyAgroTime, EasySpeed);
            spawner?.NormalSpawn();
            noiseMult = 0;
        }
        else if (m == Mode.sandbox)
        {
            spawner?.NormalSpawn();
            if (moveToPlayer != null)
                Destroy(moveToPlayer.GameObject);
            noiseMult = 0;
        }
    }

    // A house without its killer (a partial level, a test room) is set up without him rather than failing.
    private void Configure(int weapon, int hp, int agroAngle, float agroTime, float speed)
    {
        if (moveToPlayer == null)
            return;
        moveToPlayer.LoadWeapon(weapon);
        moveToPlayer.SetMaxHpValue(hp);
        moveToPlayer.SetAgroAngle(agroAngle);
        moveToPlayer.SetAgroTime(agroTime);
        moveToPlayer.SetPlaySpeed(speed);
    }
}
