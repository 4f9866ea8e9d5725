using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Engine.Ui;

namespace Hush.Engine.Core;

/// <summary>
/// A world's subsystems, all made together in one written order. That order is the order within every phase of the
/// frame: the interface routes pointers before anything reads them; physics moves bodies; agents walk before
/// animators pose them; what there is to draw is gathered; sound goes last, once the frame's plays and stops are in.
/// </summary>
internal sealed class SystemList
{
    private readonly List<EngineSystem> _all;
    // Per phase, only the systems that take part in it, in the list's order: a phase costs what its systems do.
    private EngineSystem[] _afterInput = [], _physicsStep = [], _animate = [], _afterLateUpdate = [];

    public SystemList(World world, IAudioDevice audio)
    {
        Ui = new UiSystem();
        Physics = new PhysicsSystem(world.Physics);
        Navigation = new NavigationSystem(world.Navigation);
        Animation = new AnimationSystem();
        Render = new RenderSystem();
        Audio = new AudioSystem(audio);
        _all = [Ui, Physics, Navigation, Animation, Render, Audio];
        foreach (var system in _all)
            system.JoinList(this);
        SortIntoPhases();
    }

    public UiSystem Ui { get; }

    public PhysicsSystem Physics { get; }

    public NavigationSystem Navigation { get; }

    public AnimationSystem Animation { get; }

    public RenderSystem Render { get; }

    public AudioSystem Audio { get; private set; }

    /// <summary>Puts <paramref name="system"/> in the place of the one of its type (the old one retires), or last.</summary>
    public void Replace(EngineSystem system)
    {
        for (var i = 0; i < _all.Count; i++)
        {
            if (_all[i].GetType() != system.GetType())
                continue;
            if (system is AudioSystem audio)
                Audio = audio;
            else
                throw new InvalidOperationException($"The {system.GetType().Name} is made with the world; only the sound system can be replaced.");
            _all[i].Reset();
            _all[i] = system;
            system.JoinList(this);
            SortIntoPhases();
            return;
        }
        _all.Add(system);
        system.JoinList(this);
        SortIntoPhases();
    }

    public T? Get<T>() where T : EngineSystem
    {
        for (var i = 0; i < _all.Count; i++)
        {
            if (_all[i] is T match)
                return match;
        }
        return null;
    }

    public void AfterInput()
    {
        var systems = _afterInput;
        for (var i = 0; i < systems.Length; i++)
            systems[i].AfterInput();
    }

    public void PhysicsStep(float step)
    {
        var systems = _physicsStep;
        for (var i = 0; i < systems.Length; i++)
            systems[i].PhysicsStep(step);
    }

    public void Animate(float deltaTime)
    {
        var systems = _animate;
        for (var i = 0; i < systems.Length; i++)
            systems[i].Animate(deltaTime);
    }

    public void AfterLateUpdate()
    {
        var systems = _afterLateUpdate;
        for (var i = 0; i < systems.Length; i++)
            systems[i].AfterLateUpdate();
    }

    public void SceneUnloaded()
    {
        for (var i = 0; i < _all.Count; i++)
            _all[i].SceneUnloaded();
    }

    public void SortIntoPhases()
    {
        _afterInput = Taking(nameof(EngineSystem.AfterInput));
        _physicsStep = Taking(nameof(EngineSystem.PhysicsStep));
        _animate = Taking(nameof(EngineSystem.Animate));
        _afterLateUpdate = Taking(nameof(EngineSystem.AfterLateUpdate));
    }

    private EngineSystem[] Taking(string phase)
    {
        var taking = new List<EngineSystem>();
        foreach (var system in _all)
        {
            if (system.Awake && system.GetType().GetMethod(phase)!.DeclaringType != typeof(EngineSystem))
                taking.Add(system);
        }
        return taking.ToArray();
    }

    /// <summary>The world is being replaced: each system lets go of what it holds outside it (sound still playing).</summary>
    public void Retire()
    {
        for (var i = 0; i < _all.Count; i++)
            _all[i].Reset();
    }
}
