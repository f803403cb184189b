/*
 * Picks a mesh from one of four frame lists each frame, according to whether the character is
 * grounded and whether there is move input. OnFirstFrame finds the controller and its inputs, and
 * OnFrame then hands over to Grounded or Airborne. Both advance the shared meshIndex through
 * FrameStep and display the result through Show, so an index can carry over from one list to
 * another and is checked against the current list's length.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.controller.input;

namespace Game.controller;

/// <summary>Animates the voxel model by flipping its mesh through frame lists for idle, walk, jump and fall.</summary>
public sealed class VoxelAnimator : Behaviour
{
    public VelkCharacterMainController? mainController;
    public StarterAssetsInputs? starterAssetsInputs;
    public MeshFilter? meshFilter;
    public Mesh[] idleMeshes = [];
    public Mesh[] walkMeshes = [];
    public Mesh[] jumpMeshes = [];
    public Mesh[] fallMeshes = [];
    public float updateMeshTimer;
    public float updateMeshTimerMax;
    public float updateTimerMaxWalk = 0.15f;
    public float updateTimerMaxSprint = 0.09f;
    public int meshIndex;
    public bool jumping;
    public bool falling;
    public bool grounded;

    protected override void OnFirstFrame()
    {
        mainController = VelkCharacterMainController.Instance;
        starterAssetsInputs = mainController?.GetComponent<StarterAssetsInputs>();
        // A pace of zero or less would flip meshes almost every frame, so the walking pace
        // replaces it.
        if (updateMeshTimerMax <= 0f) updateMeshTimerMax = updateTimerMaxWalk;
    }

    protected override void OnFrame()
    {
        if (mainController is null || starterAssetsInputs is null) return;
        bool moving = starterAssetsInputs.move.Length() > 0f;
        if (mainController.Grounded) Grounded(moving);
        else Airborne();
    }

    private void Grounded(bool moving)
    {
        if (!grounded)
        {
            grounded = true;
            Show(moving ? walkMeshes : idleMeshes, 0);
            meshIndex = 0;
        }
        Mesh[] frames;
        if (moving)
        {
            updateMeshTimerMax = starterAssetsInputs!.sprint ? updateTimerMaxSprint : updateTimerMaxWalk;
            FrameStep();
            frames = walkMeshes;
        }
        else
        {
            // Undoes only the sprint pace, so another pace set beforehand survives; the exact
            // float comparison works because the value was copied from that field.
            if (updateMeshTimerMax == updateTimerMaxSprint) updateMeshTimerMax = updateTimerMaxWalk;
            FrameStep();
            frames = idleMeshes;
        }
        // Wraps the loop, and also catches an index left over from a longer list.
        if (meshIndex >= frames.Length) meshIndex = 0;
        Show(frames, meshIndex);
    }

    private void Airborne()
    {
        grounded = false;
        if (updateMeshTimerMax == updateTimerMaxSprint) updateMeshTimerMax = updateTimerMaxWalk;
        if (!jumping && !falling)
        {
            // Just left the ground: a held jump starts the jump frames, otherwise the fall frames.
            bool jumpHeld = starterAssetsInputs!.jump;
            Show(jumpHeld ? jumpMeshes : fallMeshes, 0);
            meshIndex = 0;
            jumping = jumpHeld;
            falling = !jumpHeld;
            updateMeshTimer = 0f;
        }
        if (jumping)
        {
            FrameStep();
            // Jump frames play once; running past the last one hands over to the fall loop.
            if (meshIndex < jumpMeshes.Length)
            {
                Show(jumpMeshes, meshIndex);
                return;
            }
            Show(fallMeshes, 0);
            jumping = false;
            falling = true;
            return;
        }
        FrameStep();
        if (meshIndex >= fallMeshes.Length) meshIndex = 0;
        Show(fallMeshes, meshIndex);
    }

    private void FrameStep()
    {
        // The call that advances adds no time: at a pace of 0.15 with 0.1 s frames, two calls
        // reach 0.2 and the third steps.
        if (updateMeshTimer > updateMeshTimerMax)
        {
            meshIndex++;
            updateMeshTimer = 0f;
        }
        else
        {
            updateMeshTimer += Clock.DeltaTime;
        }
    }

    private void Show(Mesh[] frames, int index)
    {
        // An empty list or an index outside it leaves the current mesh showing.
        if (meshFilter is not null && index >= 0 && index < frames.Length) meshFilter.Mesh = frames[index];
    }
}
