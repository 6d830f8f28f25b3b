/*
 * Checks how a Skeleton plays clips on its tracks, fires their events, blends poses and draws
 * itself. The tests use real figures, so the times in them rest on the lengths and event times of
 * those clips. Play and Queue decide what a track shows, Advance moves time and raises the events,
 * and BonePosition or Draw reads the outcome. CountHits, Pass and Drawn do the repeated parts of
 * this.
 */
namespace Harnvale.Tests;

public class SkeletonTests
{
    private const string Attack = "Kelvorn-Attack1";
    private const string Stand = "Kelvorn-Stand1";
    private const string Run = "Kelvorn-Run";
    private const string Hand = "minerarm4";

    /// <summary>
    /// The attack ends three times within 3 s when looped and once when not. The last row takes the
    /// 3 s in a single step, which must still report all three rounds.
    /// </summary>
    [GameTheory]
    [InlineData(1 / 60f, false, 1)]
    [InlineData(1 / 60f, true, 3)]
    [InlineData(3f, true, 3)]
    public void EventsAndCompletionFireOncePerCrossing(float step, bool loop, int expected)
    {
        var skeleton = new Skeleton("KELVORN");
        var hits = CountHits(skeleton);
        var completions = 0;
        skeleton.Completed += _ => completions++;

        var entry = skeleton.Play(0, Attack, loop);
        Pass(skeleton, 3, step);

        Assert.Equal((expected, expected), (hits.Count, completions));
        Assert.Same(entry, skeleton.Current(0));
        Assert.Equal(3, entry.TrackTime, 0.02f);
        // TrackTime runs on past the end, whereas AnimationTime wraps round in a loop and stays at
        // the end otherwise.
        Assert.Equal(loop ? 3 % entry.AnimationEnd : entry.AnimationEnd, entry.AnimationTime, 0.02f);
    }

    [GameFact]
    public void SeekingAndStandingStillFireNothing()
    {
        var skeleton = new Skeleton("KELVORN");
        var hits = CountHits(skeleton);

        // Jumps beyond the hit; an event that is skipped this way must not be made up for by the
        // next Advance.
        skeleton.Play(0, Attack, loop: false).TrackTime = 0.6f;
        Pass(skeleton, 1);
        skeleton.Play(0, Attack, loop: false).Speed = 0;
        Pass(skeleton, 1);
        Assert.Empty(hits);

        skeleton.Current(0)!.Speed = 4;
        // The two speeds multiply: 4 times 0.5 over 0.25 s moves the track by 0.5 s, which takes
        // it past the hit.
        skeleton.Speed = 0.5f;
        Pass(skeleton, 0.25f);
        Assert.Single(hits);
        Assert.Equal(0.5f, skeleton.Current(0)!.TrackTime, 0.001f);
    }

    [GameFact]
    public void AHandlerThatChangesTheClipEndsTheOldOnesEvents()
    {
        var skeleton = new Skeleton("AKAGAMA");
        var seen = new List<string>();
        skeleton.Event += (_, moment) =>
        {
            seen.Add(moment.Name);
            // Playing another clip from inside the handler happens in the middle of Advance, while
            // later events of the old clip may still be due.
            if (moment.Name == "Hit")
                skeleton.Play(0, "die", loop: false);
        };

        skeleton.Play(0, "skill1", loop: false);
        skeleton.Queue(0, "stand", loop: true);
        // One long step, so the rest of skill1 and the queued clip would both fall within it. The
        // new clip must start at 0, get none of the time left over and have nothing queued behind
        // it.
        skeleton.Advance(5);

        Assert.Equal("Hit", seen[^1]);
        Assert.Equal(("die", 0f, null), (skeleton.Current(0)!.Name, skeleton.Current(0)!.TrackTime, skeleton.Current(0)!.Next));
    }

    /// <summary>
    /// A delay of 0 waits for the attack to end, at 0.9 s; any other delay counts from the attack's
    /// start.
    /// </summary>
    [GameTheory]
    [InlineData(0, 0.9f)]
    [InlineData(0.3f, 0.3f)]
    public void AQueuedClipTakesOverWithTheTimeLeftOver(float delay, float startsAt)
    {
        var skeleton = new Skeleton("KELVORN");
        skeleton.Play(0, Attack, loop: false);
        skeleton.Queue(0, Stand, loop: true, delay);

        skeleton.Advance(startsAt - 0.05f);
        Assert.Equal(Attack, skeleton.Current(0)!.Name);
        // Passes the change by 0.1 s, and the new clip has to begin with that remainder instead of
        // at 0.
        skeleton.Advance(0.15f);
        Assert.Equal(Stand, skeleton.Current(0)!.Name);
        Assert.Equal(0.1f, skeleton.Current(0)!.TrackTime, 0.001f);
    }

    [GameFact]
    public void TheUpperTrackTakesOnlyItsOwnBonesAndFadesAwayEvenWhenToldEveryFrame()
    {
        // Both figures do the same on track 0, so any difference between them comes from the upper
        // track.
        var (plain, layered) = (new Skeleton("KELVORN"), new Skeleton("KELVORN"));
        plain.Play(0, Stand, loop: true);
        layered.Play(0, Stand, loop: true);
        // Takes just the arm bones of the run, which leaves the feet to the clip below.
        layered.Play(1, layered.Figure.PartOfClip("RunWithOnlyArms", Run, "arm"), loop: true);
        Pass(plain, 0.5f);
        Pass(layered, 0.5f);
        Assert.Equal(plain.BonePosition("footFar"), layered.BonePosition("footFar"));
        Assert.NotEqual(plain.BonePosition(Hand), layered.BonePosition(Hand));

        for (var frame = 0; frame < 30; frame++)
        {
            // Told again in each of 30 frames, 0.5 s in all. If each call began the fade of 0.4 s
            // anew, it would not end.
            layered.FadeOut(1, 0.4f);
            plain.Advance(1 / 60f);
            layered.Advance(1 / 60f);
        }
        Assert.Null(layered.Current(1));
        Assert.Equal(plain.BonePosition(Hand), layered.BonePosition(Hand));
    }

    [GameFact]
    public void ANewClipStartsFromThePoseThatWasShowing()
    {
        var skeleton = new Skeleton("KELVORN");
        skeleton.Play(0, Attack, loop: false).TrackTime = 0.29f;
        var raised = skeleton.BonePosition(Hand);

        skeleton.Play(0, Stand, loop: true);
        // A second change before any time has passed: the blend must start from the raised hand on
        // show, not from the pose of Stand, which was not seen yet.
        skeleton.Play(0, Run, loop: true);
        Assert.Equal(0, Vector2.Distance(raised, skeleton.BonePosition(Hand)), 0.001f);
        Pass(skeleton, 0.2f);
        Assert.True(skeleton.BonePosition(Hand).Y < raised.Y - 0.2f);

        // Drops the pose that a blend would start from, so the attack shows its own pose at once
        // and matches exactly.
        skeleton.SetToSetupPose();
        skeleton.Play(0, Attack, loop: false).TrackTime = 0.29f;
        Assert.Equal(raised, skeleton.BonePosition(Hand));
    }

    [GameFact]
    public void DrawAndAimHoldThroughTheNextFramesEventsAndFollowTheFlip()
    {
        // Without blending, each clip shows its pose at once and the positions can be compared
        // directly.
        var archer = new Skeleton("ARCHER") { BlendTime = 0 };
        archer.Play(1, "Quellan-Draw", loop: false).Speed = 0;
        var slack = archer.BonePosition(Hand);
        // Poses the figure at a moment of the clip although the track itself stands still at speed
        // 0.
        archer.PoseAt("Quellan-Draw", 0.46f);
        Assert.True(archer.BonePosition(Hand).X < slack.X - 0.2f);

        archer.Play(1, "Quellan-Draw", loop: false).TrackTime = 0.575f;
        var level = archer.BonePosition("armFar");
        var atShot = Vector2.Zero;
        // Reads the bone while the event is being raised, as a handler that lets an arrow go
        // would.
        archer.Event += (_, _) => atShot = archer.BonePosition("armFar");
        archer.FlipX = true;
        archer.SetBoneRotation("bone3", 45);
        // Just long enough to pass an event that comes soon after 0.575 s.
        archer.Advance(0.03f);

        // atShot starts at zero, so X below 0 proves both that the event came and that the flip
        // was applied. The greater height shows that the turned bone still held at that moment.
        Assert.True(atShot.X < 0 && atShot.Y > level.Y + 0.2f);
        // After the events the clip sets the bone again, so a rotation set by hand has to be given
        // anew for each frame.
        Assert.Equal(level.Y, archer.BonePosition("armFar").Y, 0.05f);
    }

    [GameFact]
    public void ASkinKeepsTheGearAndTheSidesColours()
    {
        var skeleton = new Skeleton("ARUKAI");
        skeleton.SetAttachment("helm", "figures/caps/level1");
        skeleton.SetSkin("enemy");
        skeleton.SetSkin("DarkArukai_2");
        // A slot with a clear tint is left out of the list, not drawn invisibly.
        skeleton.SetSlotTint("head", Color.Clear);
        var drawn = Drawn(skeleton, new Vector2(600, 400));

        Assert.Contains("figures/caps/level1@enemy", drawn);
        Assert.Contains("figures/guests/arukai2-torso@enemy", drawn);
        Assert.DoesNotContain("figures/guests/arukai2-head@enemy", drawn);
        // Far to the left of the view, where nothing should be added to the list.
        Assert.Empty(Drawn(skeleton, new Vector2(-2000, 400)));
        skeleton.SetSlotsToSetupPose();
        Assert.Null(skeleton.GetAttachment("helm"));
    }

    [GameFact]
    public void FightingAllocatesNothing()
    {
        var skeleton = new Skeleton("TASKAR");
        var list = new DrawList();
        // Y is negated because the figure's axis points up and the screen's points down.
        var matrix = Matrix3x2.CreateScale(72, -72) * Matrix3x2.CreateTranslation(600, 400);
        void Bout()
        {
            skeleton.Play(0, "Taskar-Attack1", loop: false);
            skeleton.Queue(0, "Taskar-Run", loop: true);
            skeleton.Play(1, "Taskar-Block", loop: true);
            skeleton.FadeOut(1, 0.2f);
            for (var frame = 0; frame < 120; frame++)
            {
                skeleton.Advance(1 / 60f);
                list.Clear();
                skeleton.Draw(list, matrix, Color.White);
            }
        }

        Bout();
        // The earlier bouts let lists and caches grow to their size, so that the third one
        // measures the steady state.
        Bout();
        // Counts this thread alone, so what other threads allocate meanwhile does not disturb the
        // comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Bout();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [GameFact]
    public void AFallenFigureIsOnePictureOnceStillAndSlotBySlotAgainWhenItMoves()
    {
        var skeleton = new Skeleton("KELVORN") { BakesWhenStill = true };
        var list = new DrawList();
        var matrix = Matrix3x2.CreateScale(72, -72) * Matrix3x2.CreateTranslation(600, 400);
        Quad[] Draw()
        {
            list.Clear();
            skeleton.Draw(list, matrix, Color.White);
            return list.Quads.ToArray();
        }

        skeleton.Play(0, "Death2", loop: false);
        Pass(skeleton, 0.5f);
        // The fall is still playing, so a baked picture would be out of date by the next frame.
        Assert.False(skeleton.IsStill);
        var falling = Draw();
        Assert.DoesNotContain(falling, quad => quad.Picture is Collage);

        Pass(skeleton, 3);
        Assert.True(skeleton.IsStill);
        // Switched off for a moment to get the plain quads of this very pose to compare with.
        skeleton.BakesWhenStill = false;
        var slotBySlot = Draw();
        skeleton.BakesWhenStill = true;
        // Until the host has baked it, the collage is drawn as its pieces, quad for quad as the slots were, and asked for.
        Assert.Equal(slotBySlot, Draw());
        var (collage, scale) = Assert.Single(list.Wanted);

        // Does the host's part: once the collage is ready, a single quad takes the place of all
        // the slots.
        collage.IsReady = true;
        var still = Assert.Single(Draw());
        Assert.Same(collage, still.Picture);
        Assert.Equal(scale, still.Scale, 0.001f);
        Assert.Same(collage, Assert.Single(Draw()).Picture);
        // A picture that is ready must not be asked for again.
        Assert.Empty(list.Wanted);

        // A change to what it wears, or a clip, draws it slot by slot again, and lets the old picture go.
        skeleton.SetAttachment("helm", "figures/caps/level1");
        // Marked as done by the change itself, before the next Draw.
        Assert.True(collage.IsDone);
        Assert.Contains("figures/caps/level1", Draw().Select(quad => quad.Picture.Name));
        skeleton.Play(0, Stand, loop: true);
        Assert.DoesNotContain(Draw(), quad => quad.Picture is Collage);
        Assert.Empty(list.Wanted);
    }

    /// <summary>
    /// The list returned is the one that the handler goes on filling, so it can be read after each
    /// further Advance.
    /// </summary>
    private static List<ClipEvent> CountHits(Skeleton skeleton)
    {
        var hits = new List<ClipEvent>();
        skeleton.Event += (_, moment) =>
        {
            if (moment.Name == "Hit")
                hits.Add(moment);
        };
        return hits;
    }

    private static void Pass(Skeleton skeleton, float seconds, float step = 1 / 60f)
    {
        // Rounded because dividing by a float sixtieth can come out just below or above a whole
        // number, which would cost or add a step.
        for (var frame = 0; frame < MathF.Round(seconds / step); frame++)
            skeleton.Advance(step);
    }

    /// <summary>
    /// Returns the picture names in drawing order; an empty list means that nothing was drawn.
    /// </summary>
    private static List<string> Drawn(Skeleton skeleton, Vector2 at)
    {
        var list = new DrawList();
        list.Clear();
        skeleton.Draw(list, Matrix3x2.CreateScale(72, -72) * Matrix3x2.CreateTranslation(at), Color.White);
        return [.. list.Quads.ToArray().Select(quad => quad.Picture.Name)];
    }
}
