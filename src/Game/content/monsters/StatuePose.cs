/*
 * Turns the weights and times inherited from MonsterPose into joint rotations for a stone figure.
 * Apply takes a Joints value for the stance, walking, striking, kneeling and toppling, adds them
 * up by weight, brings the sum back to a weighted average and writes it to the transforms. The
 * pose methods only compute angles; Apply moves the joints and then hands the walk and attack
 * weights to Glow for the eyes. StatueModel.Build has to supply the joints first, since Apply does
 * nothing while one is missing.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.monsters;

/// <summary>
/// The stone figure's look from its controller. Still, it holds its <see cref="stance"/> without a tremor.
/// It walks like stone come alive: stiffly and in jerks, eight set poses to a stride. It strikes with both
/// arms raised high and brought down; it kneels; it topples backwards like a felled statue. Its eyes burn
/// while it walks or strikes.
/// </summary>
public sealed class StatuePose : MonsterPose
{
    /// <summary>Poses a stride is cut into, like stone moving in jerks.</summary>
    public const int StepsPerStride = 8;

    public StatueStance stance;
    public Transform? model, hips, neck, leftArm, rightArm, leftElbow, rightElbow, leftLeg, rightLeg;
    public MeshRenderer[] eyes = [];

    private bool _rested;
    /// <summary>
    /// Captured once, before Apply first moves the hips. Read again later, it would include the
    /// last HipsY offset, and the offsets would pile up call after call.
    /// </summary>
    private Vector3 _hipsRest;
    /// <summary>
    /// Starts outside the glow's range of 0 to 1, so the first Glow call passes the threshold and
    /// writes the materials even for a glow of 0.
    /// </summary>
    private float _glowShown = -1f;

    /// <summary>Every joint of the figure, in degrees; the hips' height in metres.</summary>
    private struct Joints
    {
        /// <summary>
        /// HipsY is an offset from the rest height, so a zeroed Joints is the figure upright with
        /// its arms hanging.
        /// </summary>
        public float HipsY, HipsPitch, ModelPitch, ElbowLeft, ElbowRight, LegLeft, LegRight;
        public Vector3 Neck, ArmLeft, ArmRight;

        /// <summary>
        /// Adds without normalising. A field added to Joints needs its line here too, or blending
        /// and Scale would both drop it.
        /// </summary>
        public void Add(in Joints o, float w)
        {
            HipsY += o.HipsY * w;
            HipsPitch += o.HipsPitch * w;
            ModelPitch += o.ModelPitch * w;
            ElbowLeft += o.ElbowLeft * w;
            ElbowRight += o.ElbowRight * w;
            LegLeft += o.LegLeft * w;
            LegRight += o.LegRight * w;
            Neck += o.Neck * w;
            ArmLeft += o.ArmLeft * w;
            ArmRight += o.ArmRight * w;
        }
    }

    protected override void Apply(float deltaTime)
    {
        if (model is null || hips is null || neck is null || leftArm is null || rightArm is null || leftElbow is null
            || rightElbow is null || leftLeg is null || rightLeg is null) return;
        if (!_rested)
        {
            _rested = true;
            _hipsRest = hips.LocalPosition;
        }

        Joints still = Stance(stance);
        var pose = new Joints();
        float shown = idle + walk + attack + sit + down;
        // With almost no weight there is nothing to average and 1 / shown would blow up, so the
        // stance is taken whole.
        if (shown < 1e-4f) pose = still;
        else
        {
            pose.Add(still, idle);
            pose.Add(Walking(), walk);
            pose.Add(Striking(), attack);
            pose.Add(Kneeling(), sit);
            // Toppling keeps the limbs in their stance and pitches the whole model about its feet.
            // Once the first ramp reaches 1 the pitch is -86 degrees; the sine then lifts it to
            // -82 halfway through the second ramp and lets it settle back.
            Joints fallen = still;
            fallen.ModelPitch = -86f * Ramp(downTime, 0f, 0.7f) + 4f * MathF.Sin(Ramp(downTime, 0.7f, 0.9f) * MathF.PI);
            pose.Add(fallen, down);
            // Weights of 0.6 and 0.6 sum to 1.2, so without the division by 1.2 the angles would
            // overshoot both poses.
            if (MathF.Abs(shown - 1f) > 1e-3f) Scale(ref pose, 1f / shown);
        }

        model.LocalRotation = Rotations.Euler(pose.ModelPitch, 0f, 0f);
        hips.LocalPosition = _hipsRest + new Vector3(0f, pose.HipsY, 0f);
        hips.LocalRotation = Rotations.Euler(pose.HipsPitch, 0f, 0f);
        neck.LocalRotation = Rotations.Euler(pose.Neck);
        leftArm.LocalRotation = Rotations.Euler(pose.ArmLeft);
        rightArm.LocalRotation = Rotations.Euler(pose.ArmRight);
        leftElbow.LocalRotation = Rotations.Euler(pose.ElbowLeft, 0f, 0f);
        rightElbow.LocalRotation = Rotations.Euler(pose.ElbowRight, 0f, 0f);
        leftLeg.LocalRotation = Rotations.Euler(pose.LegLeft, 0f, 0f);
        rightLeg.LocalRotation = Rotations.Euler(pose.LegRight, 0f, 0f);
        Glow(Numbers.Clamp01(walk + attack));
    }

    /// <summary>
    /// Angles left out are 0. An arm hangs at pitch 0, is about level at -92 and nearly upright at
    /// -168. Weeping shares the default case with undefined values.
    /// </summary>
    private static Joints Stance(StatueStance stance) => stance switch
    {
        StatueStance.Pointing => new Joints
        {
            Neck = new Vector3(-5f, 15f, 0f), ArmLeft = new Vector3(4f, 0f, 4f), ArmRight = new Vector3(-92f, 0f, -4f), ElbowRight = -4f,
        },
        StatueStance.Praying => new Joints
        {
            Neck = new Vector3(18f, 0f, 0f), ArmLeft = new Vector3(-38f, 0f, 28f), ArmRight = new Vector3(-38f, 0f, -28f), ElbowLeft = -92f, ElbowRight = -92f,
        },
        StatueStance.Reaching => new Joints
        {
            Neck = new Vector3(-22f, -10f, 0f), ArmLeft = new Vector3(8f, 0f, 6f), ArmRight = new Vector3(-168f, 0f, -12f), ElbowRight = -10f,
        },
        _ => new Joints
        {
            Neck = new Vector3(32f, 0f, 0f), HipsPitch = 6f, ArmLeft = new Vector3(-118f, 0f, 26f), ArmRight = new Vector3(-118f, 0f, -26f),
            ElbowLeft = -100f, ElbowRight = -100f,
        },
    };

    private Joints Walking()
    {
        // Stone does not glide: the stride jumps from set pose to set pose.
        float step = MathF.Floor(walkTime * StepsPerStride) / StepsPerStride;
        // A walkTime of 0.3 gives floor(2.4) / 8 = 0.25, where the sine is 1 and the swing is
        // widest. The swing shrinks with pace only below 2/3; above that the clamp holds it at
        // full.
        float swing = MathF.Sin(step * MathF.Tau) * Numbers.Clamp01(pace * 1.5f);
        return new Joints
        {
            HipsY = 0.04f * MathF.Abs(MathF.Cos(step * MathF.Tau)),
            HipsPitch = 10f,
            Neck = new Vector3(-6f, 0f, 0f),
            ArmLeft = new Vector3(-24f * swing - 20f, 0f, 6f),
            ArmRight = new Vector3(24f * swing - 20f, 0f, -6f),
            ElbowLeft = -35f,
            ElbowRight = -35f,
            LegLeft = 24f * swing,
            LegRight = -24f * swing,
        };
    }

    private Joints Striking()
    {
        float raise = Ramp(attackTime, 0f, 0.45f);
        float slam = Ramp(attackTime, 0.45f, 0.58f);
        // The raise stays in the sum while the slam is added, so the arms go from -170 degrees up
        // to -170 + 125 = -45 at the end of the blow.
        float arms = -170f * raise + 125f * slam;
        return new Joints
        {
            HipsPitch = -8f * raise + 30f * slam,
            Neck = new Vector3(-15f * raise + 20f * slam, 0f, 0f),
            ArmLeft = new Vector3(arms, 0f, 14f),
            ArmRight = new Vector3(arms, 0f, -14f),
            ElbowLeft = -25f * raise + 15f * slam,
            ElbowRight = -25f * raise + 15f * slam,
            LegLeft = -14f * slam,
            LegRight = 10f * slam,
        };
    }

    private static Joints Kneeling() => new()
    {
        HipsY = -0.5f,
        Neck = new Vector3(22f, 0f, 0f),
        ArmLeft = new Vector3(-20f, 0f, 8f),
        ArmRight = new Vector3(-20f, 0f, -8f),
        ElbowLeft = -30f,
        ElbowRight = -30f,
        LegLeft = -85f,
        LegRight = -85f,
    };

    /// <summary>
    /// Adding to a zeroed Joints with weight k multiplies the fields by k, which reuses the field
    /// list in Add.
    /// </summary>
    private static void Scale(ref Joints j, float k)
    {
        var scaled = new Joints();
        scaled.Add(j, k);
        j = scaled;
    }

    private void Glow(float glow)
    {
        // Compares with the last glow written, not the last one asked for, so slow changes still
        // add up to an update while tiny ones leave the materials alone.
        if (MathF.Abs(glow - _glowShown) < 0.01f) return;
        _glowShown = glow;
        Color burn = StatueModel.EyeBurn * glow;
        foreach (MeshRenderer eye in eyes)
        {
            Material m = eye.OwnMaterial;
            m.EmissionColor = new Color(burn.R, burn.G, burn.B);
            m.Color = new Color(0.05f + 0.9f * glow, 0.05f, 0.05f);
        }
    }
}
