/*
 * Guards the frame loop against garbage by measuring the bytes allocated over a run of frames. The
 * scene holds twenty chains of five nested objects, each with a component that uses frame steps, a
 * repeating call, a coroutine and transform changes, plus a looping sound. Frames run unmeasured
 * first, so that one-time costs do not count.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Core;

public sealed class FrameAllocationTests
{
    private sealed class Busy : Component
    {
        public Vector2 Seen;
        protected internal override void Start()
        {
            StartCoroutine(Loop());
            InvokeRepeating(() => Seen.X++, 0.1, 0.1);
        }

        protected internal override void Update()
        {
            Seen += Transform.Position;
            // The first root is the top of a chain without an AudioSource, so the search walks all
            // five levels and finds nothing.
            if (GameObject.Scene.Roots[0].GetComponentInChildren<AudioSource>() is null) Seen.Y++;
        }
        protected internal override void FixedUpdate() => Seen.Y += Transform.Rotation;
        protected internal override void LateUpdate() => Transform.LocalRotation += 1;

        private IEnumerator<Wait> Loop()
        {
            // Cycles through three kinds of wait, so resuming from any of them is measured.
            while (true)
            {
                yield return Wait.Seconds(0.05);
                yield return Wait.NextFrame;
                yield return Wait.Realtime(0.05);
            }
        }
    }

    [Fact]
    public void A_frame_of_a_plain_scene_allocates_nothing()
    {
        var host = TestGame.Host(scene =>
        {
            for (var i = 0; i < 20; i++)
            {
                Transform? parent = null;
                for (var depth = 0; depth < 5; depth++)
                {
                    var go = scene.Create($"N{i}.{depth}", parent);
                    go.Transform.LocalPosition = new(depth, i);
                    go.AddComponent<Busy>();
                    parent = go.Transform;
                }
            }
            var source = scene.Create("Music").AddComponent<AudioSource>();
            source.Clip = new AudioClip("Theme", 1.0);
            source.Loop = true;
            source.PlayOnAwake = true;
        });
        // Lets Start, first-call compilation and growing buffers finish before the measurement.
        host.Frames(120);
        // Counts this thread only, so tests running in parallel do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
