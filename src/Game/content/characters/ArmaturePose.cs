using Engine.Animation;
using Engine.Mathematics;
using Engine.Scenes;

namespace Game.content.characters;

/// <summary>
/// The jointed figure's look from its controller: a walk or run cycle timed by the clip (legs
/// opposite, arms against the legs, a bob twice a stride), and in the air arms up and legs tucked
/// (a jump) or spread (a fall), each weighted by how much its states show.
/// </summary>
public sealed class ArmaturePose : PoseDriver
{
    private static readonly int Walk = NameHash.Of("Walk"), Run = NameHash.Of("Run");
    private static readonly int Jump = NameHash.Of("Jump"), Fall = NameHash.Of("FreeFall");

    public Transform? hips, leftArm, rightArm, leftLeg, rightLeg;
    public float legSwing = 32f, armSwing = 24f, bob = 0.05f;

    private Vector3 _hipsRest;

    protected override void Pose(AnimationController controller, float deltaTime)
    {
        if (hips is null || leftArm is null || rightArm is null || leftLeg is null || rightLeg is null) return;
        if (_hipsRest == Vector3.Zero) _hipsRest = hips.LocalPosition;

        float walking = controller.GetStateWeight(Walk) + controller.GetStateWeight(Run);
        float running = controller.GetStateWeight(Run);
        float phase = MathF.Max(controller.GetStateNormalizedTime(Walk), controller.GetStateNormalizedTime(Run));
        // One loop of a clip is one full stride: both feet.
        float swing = walking * MathF.Sin(MathF.Max(phase, 0f) * MathF.Tau);
        float lift = walking * MathF.Abs(MathF.Cos(MathF.Max(phase, 0f) * MathF.Tau));
        float jumping = controller.GetStateWeight(Jump);
        float falling = controller.GetStateWeight(Fall);

        float legs = legSwing * (1f + 0.4f * running);
        leftLeg.LocalEulerAngles = new Vector3(swing * legs - 45f * jumping - 15f * falling, 0f, 0f);
        rightLeg.LocalEulerAngles = new Vector3(-swing * legs + 10f * jumping + 15f * falling, 0f, 0f);
        float arms = armSwing * (1f + 0.6f * running);
        leftArm.LocalEulerAngles = new Vector3(-swing * arms, 0f, -150f * jumping - 60f * falling);
        rightArm.LocalEulerAngles = new Vector3(swing * arms, 0f, 150f * jumping + 60f * falling);
        hips.LocalPosition = _hipsRest + new Vector3(0f, lift * bob - 0.08f * jumping, 0f);
    }
}
