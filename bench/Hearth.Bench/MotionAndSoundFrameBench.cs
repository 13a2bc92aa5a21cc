/*
 * Run builds one controller, one transform clip and two synthesised sounds, shares them among all
 * the objects it creates in a single batch, then starts the tweens. The measured frame first
 * changes the animators' parameters and fires one-shots, then steps the host, so each step has
 * fresh input to work on. A counter drives those changes, not a random generator, so every run
 * sees the same sequence.
 */
using System.Numerics;

namespace Hearth.Bench;

/// <summary>
/// 500 animated characters (a state machine fed every frame and a looping transform clip each),
/// 1,000 endless tweens and 200 playing sources with one-shots, on the headless host.
/// </summary>
internal static class MotionAndSoundFrameBench
{
    public static void Run()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false });
        var controller = new AnimatorController("Walker")
            .AddParameter("Speed", AnimatorParameterType.Float)
            .AddParameter("Jump", AnimatorParameterType.Trigger);
        var idle = controller.AddState("Idle").SetLoop();
        var walk = controller.AddState("Walk", 0.8f).SetLoop().AddMarker(0.5f, "Step");
        var jump = controller.AddState("Jump", 0.5f);
        // The bench feeds Speed as 1 or 0 only, so a threshold of 0.1 in both directions splits
        // the two cleanly.
        idle.AddTransition(walk).When("Speed", ConditionMode.Greater, 0.1f).Blend(0.2f);
        walk.AddTransition(idle).When("Speed", ConditionMode.Less, 0.1f).Blend(0.2f);
        controller.BaseLayer.AddAnyStateTransition(jump).When("Jump");
        // Jump leads back only to Idle, so a character whose Speed is still 1 passes through Idle
        // before it walks again.
        jump.AddTransition(idle).AfterExitTime(1f);
        var bob = new TransformClip("Bob", ClipWrapMode.PingPong)
            .Position("", (0f, Vector3.Zero), (1f, Vector3.UnitY))
            .EulerRotation("", (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0)));
        var clip = new Synthesizer(22050).Sound("tick", new SynthTone { Duration = 0.1f });
        var loop = new Synthesizer(22050).Sound("hum", new SynthTone { Duration = 2f });

        var animators = new List<Animator>();
        var sources = new List<AudioSource>();
        host.Engine.Batch(() =>
        {
            for (int i = 0; i < 500; i++)
            {
                var obj = new SceneObject($"Walker {i}");
                var a = obj.AddComponent<Animator>();
                a.Controller = controller;
                animators.Add(a);
                obj.AddComponent<ClipAnimation>(c => { c.AddClip(bob); c.AutoPlayClip = "Bob"; });
            }
            for (int i = 0; i < 200; i++)
            {
                var s = new SceneObject($"Speaker {i}").AddComponent<AudioSource>();
                s.Clip = loop;
                s.Loop = true;
                s.PlayOnEnable = true;
                sources.Add(s);
            }
        });
        float value = 0f;
        // All the tweens write the one captured variable; only their durations differ, from 0.5 s
        // (i % 7 = 0) to 1.1 s (i % 7 = 6).
        for (int i = 0; i < 1000; i++)
            Tweens.Float(() => value, v => value = v, 1f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopMode.PingPong);

        int speed = Animator.ParameterId("Speed");
        int frame = 0;
        FrameMeter.Measure("500 animators + clips, 1000 tweens, 200 sources", () =>
        {
            frame++;
            for (int i = 0; i < animators.Count; i++)
            {
                // Each walker gets 60 frames of walking, then 60 of standing. Adding i shifts the
                // phase, so the state changes are spread over the frames and do not all land on
                // one.
                animators[i].SetFloat(speed, (frame + i) % 120 < 60 ? 1f : 0f);
                if ((frame + i) % 97 == 0) animators[i].SetTrigger("Jump");
            }
            // The frame is a multiple of 6 here, so with 200 sources the index is even: frame 198
            // picks 198, frame 204 picks 4.
            if (frame % 6 == 0) sources[frame % sources.Count].PlayOneShot(clip);
            host.Step();
        });
    }
}
