/*
 * Draws the sun's shadow maps for a frame and makes them readable to the lit shader. DrawShadows
 * fits the cascades to the lead camera's view, registers the receivers it sees, draws the casters
 * cascade by cascade, then hands sun and cascades to the shader. DrawWorld calls it after
 * _batches.Update, whose batches and loose renderers it walks, and before UploadScene, which
 * passes on the _sunLight set here. BindShadowMap runs later, for each camera.
 */
using Engine.Mathematics;
using Engine.Rendering;
using EngineCamera = Engine.Rendering.Camera;

namespace Desktop.Rendering;

public sealed partial class SceneRenderer
{
    // The sun's cascades around the lead camera, once a frame for every camera. Each cascade draws only
    // the casters (batches and loose renderers) over what its receivers cover.
    private void DrawShadows(RenderWorld world, EngineCamera lead, float aspect)
    {
        // Without a sun the direction falls back to straight down and the light to zero, which
        // adds nothing to a surface.
        Vector3 sunDirection = _sun?.Direction ?? -Vectors.Up;
        _sunLight = _sun is null ? Vector3.Zero : ColorSpace.ToLight(_sun.Color, _sun.Intensity);
        bool cast = _sun is { Shadows: true } && _shadows!.Count > 0;
        if (cast)
        {
            Engine.Scenes.Transform pose = lead.Transform;
            // The nearest limit wins: shadow distance 60, far clip 500 and draw distance 40 give
            // 40.
            float distance = MathF.Min(_quality.ShadowDistance, MathF.Min(lead.FarClip, _quality.DrawDistance));
            _shadows!.Place(pose.Position, pose.Forward, lead.FieldOfView, aspect, lead.NearClip, distance, sunDirection);
            IReadOnlyList<MeshRenderer> renderers = world.Renderers;
            var seen = new ViewVolume(lead, aspect, distance);
            for (int i = 0; i < renderers.Count; i++)
            {
                MeshRenderer renderer = renderers[i];
                if (!renderer.ReceiveShadows || renderer.Mesh is null || !lead.Draws(renderer.SceneObject.Layer)) continue;
                Bounds bounds = renderer.WorldBounds;
                // The test takes a sphere round the box, its radius the length of the extents: (3,
                // 4, 0) gives 5.
                if (seen.Sees(bounds.Center, bounds.Extents.Length())) _shadows.AddReceiver(bounds.Center, bounds.Extents);
            }
            _shadows.Begin();
            IReadOnlyList<MeshRenderer> loose = _batches.Loose;
            IReadOnlyList<StaticBatch> batches = _batches.Batches;
            for (int c = 0; c < _shadows.Count; c++)
            {
                if (!_shadows.HasReceivers(c)) continue;
                _shadows.BeginCascade(c);
                for (int i = 0; i < batches.Count; i++)
                {
                    StaticBatch batch = batches[i];
                    if (!batch.CastShadows || !batch.HasGpu) continue;
                    Bounds bounds = batch.Bounds;
                    if (!_shadows.Casts(c, bounds.Center, bounds.Extents)) continue;
                    Raylib_cs.Raylib.DrawMesh(batch.Gpu, _shadows.DepthMaterial, Matrix4x4.Identity);
                    ShadowMeshes++;
                }
                for (int i = 0; i < loose.Count; i++)
                {
                    MeshRenderer renderer = loose[i];
                    if (!renderer.CastShadows || renderer.Mesh is not { } mesh) continue;
                    if (renderer.Material is { Transparent: true }) continue;
                    Bounds bounds = renderer.WorldBounds;
                    if (!_shadows.Casts(c, bounds.Center, bounds.Extents) || !_meshes!.TryGet(mesh, out Raylib_cs.Mesh gpu)) continue;
                    Matrix4x4 toWorld = renderer.Transform.LocalToWorld;
                    // A negative determinant, such as -1 for scale (-1, 1, 1), reverses the
                    // triangles' winding. The front face is switched for this one draw and put
                    // back, or later meshes would inherit it.
                    bool mirrored = toWorld.GetDeterminant() < 0f;
                    if (mirrored) FrontFacesAway(true);
                    Raylib_cs.Raylib.DrawMesh(gpu, _shadows.DepthMaterial, Mirror.Model(toWorld));
                    if (mirrored) FrontFacesAway(false);
                    ShadowMeshes++;
                }
                ShadowCascades.EndCascade();
            }
            _shadows.End();
        }
        // Runs without casting too: the sun still lights, and null stands for no cascades.
        _shader!.SetSun(Mirror.Point(sunDirection), _sunLight, cast ? _shadows : null);
    }

    private void BindShadowMap()
    {
        if (_shadows!.Count == 0) return;
        Raylib_cs.Rlgl.ActiveTextureSlot(LitShader.ShadowTextureSlot);
        Raylib_cs.Rlgl.EnableTexture(_shadows.DepthTexture);
        // Slot 0 becomes active again, so later texture binds don't replace the shadow map.
        Raylib_cs.Rlgl.ActiveTextureSlot(0);
    }
}
