namespace Harnvale;

/// <summary>The moving picture on an ad card. Its figures cheer when it is clicked.</summary>
public sealed class AdDiorama : Control
{
    private const float Zoom = 1.15f;
    private const string CheerClip = "Cheering";
    private static readonly Vector2 Road = new(0.5f, 0.15f);

    public AdDiorama(AdCard card) : base("AdPicture")
    {
        var stage = new Showcase(zoom: Zoom, origin: Road).Covering(4).Masked();
        this.Aligned(Align.Centre).Holding(new Image(card.land), stage);
        for (var i = 0; i < card.cast.Length; i++)
        {
            var actor = card.cast[i];
            Visual visual = actor.figure != "" ? Cast(actor) : new Sprite(actor.picture) { FlipX = actor.enemy };
            visual.Order = i;
            stage.Stand.Add(visual.At(actor.x, actor.y).Scaled(actor.scale));
        }
    }

    private Skeleton Cast(AdActor actor)
    {
        // A video in battle pauses the game, and its cast must go on acting.
        var skeleton = new Skeleton(actor.figure) { FlipX = actor.enemy }.With(new SkeletonAnimatorWhenGamePaused());
        var clip = actor.clip != "" ? actor.clip : skeleton.Figure.Idle;
        if (actor.enemy && skeleton.Figure.HasSkin("enemy"))
            skeleton.SetSkin("enemy");

        // Out of step with one another, or a rank of them would move like clockwork.
        skeleton.Play(0, clip, loop: true).TrackTime = Dice.Cosmetic.NextSingle();
        if (skeleton.Figure.HasClip(CheerClip))
        {
            Clicked += () =>
            {
                skeleton.Play(0, CheerClip, loop: false);
                skeleton.Queue(0, clip, loop: true);
            };
        }
        return skeleton;
    }
}
