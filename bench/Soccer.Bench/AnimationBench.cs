/*
 * Measures the frame cost of animating jointed figures under a changing mix of running and
 * kicking. Run calls Measure three times: once unprinted as a warm-up, then without and with the
 * replay recorder, so the difference between the two printed lines is the price of recording. Each
 * Measure builds its own headless host, has Controller and Figure make the scene, and then drives
 * the animator parameters before stepping each frame. The bone names, parameter names and event
 * names are plain strings shared between these methods, so a rename has to be made at both ends.
 */
using System.Diagnostics;
using System.Numerics;
using Soccer.Engine;
using Soccer.Engine.Animation;
using Soccer.Engine.Hosting;
using Soccer.Engine.Replay;

namespace Soccer.Bench;

// The animation load of a match: 24 jointed figures (outfield, keepers, referee and a spare) on a
// shared controller with a locomotion blend, a kick with clip events and state hooks, posed every
// frame; then the same with the replay recorder sampling every figure. Prints the cost of a frame
// and what it allocates once warmed.
public static class AnimationBench
{
    /// <summary>
    /// Starts at 24 but Run may replace it from the second argument, which must happen before
    /// Measure sizes its arrays and its bone count from it.
    /// </summary>
    private static int Figures = 24;
    /// <summary>
    /// The order is relied on by Figure: 0 to 2 are the trunk, 3 to 5 and 6 to 8 the left and right
    /// arms, 9 to 11 and 12 to 14 the legs. The last entry hangs from the right hand, and Clip
    /// leaves it out.
    /// </summary>
    private static readonly string[] BoneNames =
    {
        "mixamorig:Hips", "mixamorig:Spine", "mixamorig:Head", "mixamorig:LeftArm", "mixamorig:LeftForeArm",
        "mixamorig:LeftHand", "mixamorig:RightArm", "mixamorig:RightForeArm", "mixamorig:RightHand",
        "mixamorig:LeftUpLeg", "mixamorig:LeftLeg", "mixamorig:LeftFoot", "mixamorig:RightUpLeg",
        "mixamorig:RightLeg", "mixamorig:RightFoot", "HandBone",
    };

    /// <summary>
    /// Target of the clip events: the two method names match the strings given to AddEvent in
    /// Controller, so they must be renamed together.
    /// </summary>
    public sealed class Kicker : Behaviour
    {
        public int Kicks;
        public void _eventShoot() => Kicks++;
        public void _eventPass() => Kicks++;
    }

    public sealed class CountHook : StateMachineBehaviour
    {
        public int Updates;
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;
    }

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 20_000;
        if (args.Length > 1 && int.TryParse(args[1], out var f)) Figures = f;
        // Capped at 5000 frames, and recording is on so that the recorder's code is compiled too
        // before either printed run.
        Measure(Math.Min(frames, 5000), record: true, print: false); // lets the JIT settle first
        Measure(frames, record: false, print: true);
        Measure(frames, record: true, print: true);
        return 0;
    }

    private static void Measure(int frames, bool record, bool print)
    {
        var data = Directory.CreateTempSubdirectory("soccer-bench").FullName;
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = data, Seed = 1, LogToConsole = false });
        var animators = new Animator[Figures];
        ReplayRecorder? recorder = null;
        // The figures share one controller, so whatever differs between them comes from the
        // parameters set on each animator.
        host.Runtime.Batch(() =>
        {
            var controller = Controller();
            if (record) recorder = new GameObject("Recorder").AddComponent<ReplayRecorder>();
            for (int i = 0; i < Figures; i++)
            {
                var figure = Figure("Figure" + i, new Vector3(i * 2f - 24f, 0f, 0f));
                figure.AddComponent<Kicker>();
                animators[i] = figure.AddComponent<Animator>(a => a.Controller = controller);
                recorder?.MarkForRecording(figure);
            }
        });
        host.StepFrames(1);
        recorder?.StartRecording();

        long frame = 0;
        void One()
        {
            // Footballers start and stop running and kick now and then, as a match has them do.
            for (int i = 0; i < animators.Length; i++)
            {
                var a = animators[i];
                // Each figure runs 37 frames ahead of the one before, which spreads the state
                // changes over many frames. At k = 500 the remainder by 240 is 20, so the figure
                // moves, and 500 / 240 = 2 selects the sprint end of the blend.
                long k = frame + i * 37;
                a.SetBool("moving", k % 240 < 180);
                a.SetFloat("BlendVal", (k / 240) % 3);
                // One kick per figure every 300 frames, choosing the blend first: k = 300 gives 1,
                // the shot, and k = 600 gives 0, the pass. Both the bool and the trigger are set
                // because the any-state transition names both.
                if (k % 300 == 0) { a.SetFloat("BlendAction", (k / 300) % 2); a.SetBool("action", true); a.SetTrigger("fiction"); }
            }
            host.StepFrames(1);
            frame++;
        }

        // 1200 frames hold five whole running cycles of 240 and four kicks per figure, so both
        // paths have run before counting starts. The frame counter carries on from there into the
        // measured loop.
        for (int i = 0; i < 1200; i++) One();
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) One();
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        double us = sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
        int bones = BoneNames.Length * Figures;
        if (print) Console.WriteLine($"animation figures={Figures} bones={bones} recording={(record ? 1 : 0)} frames={frames} us_per_frame={us:F2} alloc_bytes_per_frame={alloc / (double)frames:F1}"
            + (recorder != null ? $" samples={recorder.SampleCount}" : ""));
    }

    /// <summary>
    /// Builds the skeleton by parenting, hips at the top under the root. Each limb is found by an
    /// offset of three per side: side 1 takes its arm from 3 + 3 = 6 and its thigh from 9 + 3 = 12.
    /// </summary>
    private static GameObject Figure(string name, Vector3 at)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        var hips = new GameObject(BoneNames[0], root.Transform);
        var spine = new GameObject(BoneNames[1], hips.Transform);
        new GameObject(BoneNames[2], spine.Transform);
        for (int side = 0; side < 2; side++)
        {
            var arm = new GameObject(BoneNames[3 + side * 3], spine.Transform);
            var fore = new GameObject(BoneNames[4 + side * 3], arm.Transform);
            var hand = new GameObject(BoneNames[5 + side * 3], fore.Transform);
            if (side == 1) new GameObject(BoneNames[15], hand.Transform);
            var thigh = new GameObject(BoneNames[9 + side * 3], hips.Transform);
            var shin = new GameObject(BoneNames[10 + side * 3], thigh.Transform);
            new GameObject(BoneNames[11 + side * 3], shin.Transform);
        }
        return root;
    }

    private static AnimationClip Clip(string name, float length, bool loop, float swing)
    {
        var clip = new AnimationClip(name, length, loop);
        // Stops one short of the end, so "HandBone" gets no keys of its own and just hangs from
        // its parent. Neighbouring bones swing in opposite directions: with a swing of 20, bone 0
        // starts at 20 and bone 1 at -20.
        for (int b = 0; b < BoneNames.Length - 1; b++)
        {
            float s = (b % 2 == 0 ? 1f : -1f) * swing;
            clip.Bone(BoneNames[b])
                .Key(0f, new Vector3(s, 0f, 0f))
                .Key(0.25f, new Vector3(0f, s * 0.2f, 0f))
                .Key(0.5f, new Vector3(-s, 0f, 0f))
                .Key(1f, new Vector3(s, 0f, 0f));
        }
        return clip;
    }

    /// <summary>
    /// The blend positions 0, 1, 2 and 0, 1 match the whole numbers Measure feeds into "BlendVal"
    /// and "BlendAction", so each setting lands on one clip rather than between two.
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("figure").AddBool("moving").AddFloat("BlendVal").AddBool("action").AddTrigger("fiction").AddFloat("BlendAction");
        var idle = c.AddState("Idle", Clip("idle", 2f, true, 3f));
        var move = c.AddState("Move", new BlendTree("move", "BlendVal")
            .AddChild(Clip("walk", 1f, true, 20f), 0f)
            .AddChild(Clip("run", 0.7f, true, 35f), 1f)
            .AddChild(Clip("sprint", 0.6f, true, 45f), 2f));
        var action = c.AddState("Action", new BlendTree("action", "BlendAction")
            .AddChild(Clip("pass", 0.9f, false, 50f).AddEvent(0.35f, "_eventPass"), 0f)
            .AddChild(Clip("shot", 1.1f, false, 70f).AddEvent(0.4f, "_eventShoot"), 1f));
        action.AddStateMachineBehaviour<CountHook>();
        // Measure sets "action" to true and does not clear it, while both ways out of this state
        // wait for it to be false, so the state relies on this reset to be left.
        action.ResetBoolAtEnd("action");
        idle.AddTransition(move).If("moving");
        move.AddTransition(idle).IfNot("moving");
        c.AddAnyStateTransition(action).If("fiction").If("action");
        // The two exits differ only in "moving", so a finished kick returns to whichever of
        // standing or running the figure should now be in.
        action.AddTransition(idle).IfNot("action").IfNot("moving");
        action.AddTransition(move).IfNot("action").If("moving");
        return c;
    }
}
