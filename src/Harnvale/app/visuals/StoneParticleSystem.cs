namespace Harnvale;

/// <summary>The one cloud of stone chips that every statue and barricade of a battle shares.</summary>
public sealed class StoneParticleSystem : Behaviour
{
    public static StoneParticleSystem? instance;

    public Particles? particleSystem;

    public void EmitAt(Vector3 position, int count)
    {
        Node.Position = position;
        particleSystem?.Emit(count);
    }

    protected override void OnStart()
    {
        particleSystem = Node.GetBelow<Particles>();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
