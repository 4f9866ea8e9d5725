/*
 * Checks that an animator poses after the nav agents have walked in the same frame, whichever was
 * made first. The motion notes the agent's X whenever it is sampled, and EndOfFrame notes its
 * position in LateUpdate. After each tick the two notes must agree.
 */
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Platform;
using Xunit;

namespace Hush.Engine.Tests.Navigation;

public sealed class PhaseOrderTests
{
    private sealed class EndOfFrame : Component
    {
        public Vector3 Position;

        protected override void LateUpdate() => Position = Transform.Position;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Animators_PoseWhereTheAgentsWalkedThisFrame_WhateverWasMadeFirst(bool animatorFirst)
    {
        var loop = new GameLoop(new HeadlessPlatform());
        var seen = new List<float>();
        GameObject? figure = null;
        NavMeshAgent? agent = null;
        void MakeFigure()
        {
            figure = new GameObject("figure");
            var animator = figure.AddComponent<Animator>();
            // The lambda looks up agent when it is sampled, so a figure made before the walker
            // works as long as no tick runs in between.
            animator.Controller = new AnimatorController("watch",
                new Motion("Watch", 1f, loop: true, (_, _) => seen.Add(agent!.Transform.Position.X)));
        }
        void MakeAgent()
        {
            agent = new GameObject("walker").AddComponent<NavMeshAgent>();
            agent.Transform.Position = new Vector3(-10f, 0f, 0f);
        }
        if (animatorFirst)
            MakeFigure();
        TwoStoreyHouse.Surface("floor", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 20f));
        MakeAgent();
        if (!animatorFirst)
            MakeFigure();
        var end = agent!.GameObject.AddComponent<EndOfFrame>();
        loop.Tick(1f / 60f);
        Assert.True(agent.SetDestination(new Vector3(10f, 0f, 0f)));

        for (var i = 0; i < 30; i++)
        {
            loop.Tick(1f / 60f);
            Assert.Equal(end.Position.X, seen[^1]);
        }
        // An agent that stood still would also pass the comparison above. It starts at -10, so
        // getting past -9.5 in 30 ticks (half a second) proves it walked.
        Assert.True(end.Position.X > -9.5f);
        Assert.NotNull(figure);
    }
}
