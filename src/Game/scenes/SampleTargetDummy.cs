using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.interaction;

namespace Game.scenes;

/// <summary>
/// The items sample's practice target: each hit flashes its face, throws sparks, pops, and lights the
/// next of the lamps on its base, so the hits can be counted at a glance.
/// </summary>
public sealed class SampleTargetDummy : Behaviour, IDamageable<int>
{
    public MeshRenderer? face;
    public ParticleEffect? sparks;
    public MeshRenderer[] lamps = [];
    public Color flashColor = new(1f, 0.35f, 0.2f);
    public Color lampColor = new(0.3f, 1f, 0.45f);
    public float flashSeconds = 0.18f;

    public int hits;
    public int damageTaken;

    private float _flashLeft;

    public void TakeDamage(int damage)
    {
        hits++;
        damageTaken += damage;
        _flashLeft = flashSeconds;
        if (face is not null) face.OwnMaterial.EmissionColor = flashColor;
        sparks?.Emit(24);
        GetComponent<AudioManager>()?.Play("TargetPop");
        if (lamps.Length > 0)
        {
            // Past the last lamp the count starts over on a dark row.
            int lit = (hits - 1) % lamps.Length;
            if (lit == 0) foreach (MeshRenderer lamp in lamps) lamp.OwnMaterial.EmissionColor = Color.Black;
            lamps[lit].OwnMaterial.EmissionColor = lampColor;
        }
        Log.Info($"靶子“{Name}”被击中：第 {hits} 次，伤害 {damage}，共 {damageTaken}。");
    }

    protected override void OnFrame()
    {
        if (_flashLeft <= 0f) return;
        _flashLeft -= Clock.DeltaTime;
        if (_flashLeft <= 0f && face is not null) face.OwnMaterial.EmissionColor = Color.Black;
    }
}
