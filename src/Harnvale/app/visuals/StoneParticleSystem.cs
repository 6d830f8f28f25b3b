namespace Harnvale;

/// <summary>The one cloud of stone chips that every statue and barricade of a battle shares.</summary>
public sealed class StoneParticleSystem : Behaviour
{
    public static StoneParticleSystem? instance;

    public Particles? particleSystem;

    protected override void OnStart()
    {
        particleSystem = Node.Get<Particles>();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
