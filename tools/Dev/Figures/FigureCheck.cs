/*
 * Checks the figures against what the battle needs of them. One check goes through the fighting
 * kinds: it looks up bones, slots and clips, then CheckTimings compares the moments of events in
 * the clips with fixed limits. The other plays the clips of each figure, so that missing pictures
 * and sounds come to light. Missing assets surface through the lookups themselves, while wrong
 * timings are logged by ExpectBetween. Kinds and ClipNames also serve the contact sheets.
 */
namespace Harnvale.Dev;

/// <summary>Every kind has the clips, bones and slots that the battle asks for, and strikes while it is still busy.</summary>
public static class FigureCheck
{
    /// <summary>
    /// A share of the clip's length, as are the other limits except ReleaseStart, CancelStart and
    /// FallSlide, which are seconds.
    /// </summary>
    private const float Blow = 0.8f;
    private const float Cast = 0.9f;
    private const float LongMove = 0.95f;
    private const float Pounce = 0.6f;
    private const float PickSwing = 0.85f;
    private const float ReleaseStart = 0.575f;
    private const float CancelStart = 0.98f;
    private const float FallSlide = 0.8f;
    private const float FallOver = 0.9f;

    private static readonly string[] Bones = ["bone3", "minerarm2", "minerarm4", "skull"];
    private static readonly string[] Slots = ["weapon", "helm", "bag", "Quiver1", "Arrow1", "skin", "Swoosh"];

    public static IEnumerable<Unit.Type> Kinds => Enum.GetValues<Unit.Type>().Except([Unit.Type.STATUE, Unit.Type.BARRICADE]);

    [Check]
    public static void KindsHaveWhatTheBattleAsksFor()
    {
        foreach (var kind in Kinds)
        {
            var skeleton = new Skeleton(kind.ToString());
            var row = UnitAnimationConfig.Data[kind];
            // The results are dropped; the bones and slots are asked for only to prove that they
            // exist.
            Array.ForEach(Bones, bone => skeleton.BonePosition(bone));
            Array.ForEach(Slots, slot => skeleton.GetAttachment(slot));
            skeleton.SetAttachment("root", "Starwdropshadow");
            skeleton.SetAttachment("root", "StarEnemy");
            foreach (var name in ClipNames(kind))
                skeleton.Figure.GetClip(name);
            CheckTimings(kind, skeleton.Figure, row);
        }
    }

    [Check]
    public static void ClipsShowAndSoundWhatExists()
    {
        // Goes by figure name and not by Kinds, so figures that belong to no fighting kind are
        // covered too.
        foreach (var skeleton in Figure.Names.Select(name => new Skeleton(name)))
        {
            foreach (var skin in skeleton.Figure.Skins)
            {
                skeleton.SetSkin(skin);
                _ = skeleton.LocalBounds;
            }
            foreach (var clip in skeleton.Figure.Clips)
            {
                // Measuring a pose looks up every picture in it.
                for (var entry = skeleton.Play(0, clip, loop: false); !entry.IsComplete; entry.TrackTime += Clock.RealDelta)
                {
                    // The track entry only keeps the time and tells when the clip is over; the
                    // pose is set from that time explicitly.
                    skeleton.PoseAt(clip.Name, entry.TrackTime);
                    _ = skeleton.LocalBounds;
                }
                // The battle picks the sound of a step by who takes it.
                foreach (var sound in clip.Events.Where(moment => moment is { Name: "Sound", Text: not "Step" }))
                    Sounds.Get(sound.Text);
            }
        }
    }

    /// <summary>Every clip that the battle may play on a kind, once each.</summary>
    public static IEnumerable<string> ClipNames(Unit.Type kind)
    {
        // The clip names are gathered by reflection, so a new public field in UnitAnimations is
        // included by itself. It must hold a string or an array of strings, or the cast throws. An
        // empty string stands for no clip and is dropped.
        var row = UnitAnimationConfig.Data[kind];
        var listed = typeof(UnitAnimations).GetFields()
            .Select(field => field.GetValue(row))
            .SelectMany(value => value as string[] ?? [(string)value!]);
        return listed.Concat(kind == Unit.Type.AKAGAMA ? ["skill1", "skill2_2"] : []).Where(name => name != "").Distinct();
    }

    private static void CheckTimings(Unit.Type kind, Figure figure, UnitAnimations row)
    {
        // Wants the event within the first share of each named clip: for Blow and a clip of 1.5 s,
        // between 0 and 1.2 s. Empty names are skipped, so optional clips can be passed unchecked.
        void Expect(string moment, float share, params string[] names)
        {
            foreach (var clip in names.Where(name => name != "").Select(figure.GetClip))
                ExpectBetween(figure, clip, moment, 0, share * clip.Duration);
        }

        // Kinds with a rise clip, and the three listed, may strike as late as 90% of the clip;
        // others have until 80%.
        var casts = row.RiseAnimation != "" || kind is Unit.Type.WYZZOR or Unit.Type.SOLVANE or Unit.Type.BOSS_VESHKAR;
        // With a hold clip, the attack clips are held to a window in seconds, 0.575 to 0.98,
        // whatever their length.
        if (row.HoldAnimation != "")
            Array.ForEach(row.AttackAnimations, draw => ExpectBetween(figure, figure.GetClip(draw), "Hit", ReleaseStart, CancelStart));
        else
            Expect("Hit", casts ? Cast : Blow, row.AttackAnimations);
        Expect("Hit", Blow, [.. row.AttackAnimationsSecondLine, .. row.AttackWhileBlockingAnimations, .. row.JumpAttackAnimations]);
        Expect("Hit", Blow, row.Skill1Animation, row.Skill3Animation);
        Expect("Hit", kind == Unit.Type.DIVINE_LANCER ? LongMove : Blow, row.Skill2Animation);
        Expect("Hit", Cast, [row.SummonAnimation, row.HealingAnimation, row.ZombieThrowAnimation]);
        Expect("Hit", Cast, [.. row.NormalAttackAnimations, .. row.CrawlAttackAnimations]);
        Expect("Hit", LongMove, row.SpearThrowAnimation);
        Expect("Hit", Pounce, row.PounceAttackAnimations);
        Expect("Mine", PickSwing, row.MineAnimations);
        if (kind == Unit.Type.AKAGAMA)
        {
            Expect("Hit", LongMove, "skill1");
            Expect("EndHit", LongMove, "skill1");
        }
        // Ninety percent of the fall must last at least the 0.8 s slide: a clip of 0.88 s gives
        // 0.792 and is logged, one of 0.9 s gives 0.81 and passes.
        foreach (var fall in row.FallAnimations.Select(figure.GetClip).Where(fall => fall.Duration * FallOver < FallSlide))
            Log.Fault($"{fall.Name} of {figure.Name} is over before its slide of {FallSlide} s");
    }

    /// <summary>
    /// The list pattern matches a single event only, so none or two are logged as well. Both bounds
    /// are exclusive: with a start of 0, an event at the very first instant fails.
    /// </summary>
    private static void ExpectBetween(Figure figure, Clip clip, string name, float from, float to)
    {
        if (clip.Events.Where(moment => moment.Name == name).ToList() is not [var only] || only.Time <= from || only.Time >= to)
            Log.Fault($"{clip.Name} of {figure.Name} needs exactly one \"{name}\" between {from:0.###} s and {to:0.###} s");
    }
}
