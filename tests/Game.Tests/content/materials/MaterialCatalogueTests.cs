/*
 * Tests the generated textures, the materials built over them and the scene looks. Recipes are
 * addressed by name, and Recipe turns a name back into a TextureRecipe. Some tests call Make on a
 * recipe directly to inspect the pixels, while others go through MaterialTextures.Get, whose
 * picture size follows the quality level. That level reaches the static MaterialTextures through
 * FollowQuality, so the test that changes it must put it back.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Platform;
using Game.content.materials;

namespace Game.Tests.content.materials;

public class MaterialCatalogueTests
{
    /// <summary>
    /// Painted metal is added by hand because it is made for a given colour and so is not among the
    /// fixed recipes.
    /// </summary>
    public static TheoryData<string> Recipes => [.. MaterialTextures.Fixed.Select(r => r.Name).Append("Painted metal")];

    /// <summary>
    /// Single throws when a name is missing from the fixed recipes or occurs twice, so a bad name
    /// fails the test at once.
    /// </summary>
    private static TextureRecipe Recipe(string name) =>
        name == "Painted metal" ? MaterialTextures.PaintedMetal(new Color(0.25f, 0.5f, 0.78f)) : MaterialTextures.Fixed.Single(r => r.Name == name);

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_picture_is_the_same_each_time_it_is_made_with_a_normal_map_facing_out(string name)
    {
        TextureRecipe recipe = Recipe(name);
        (Texture colors, Texture normals) = recipe.Make();
        (Texture again, _) = recipe.Make();
        Assert.Equal((recipe.Size, recipe.Size), (colors.Width, colors.Height));
        Assert.True(colors.Pixels.SequenceEqual(again.Pixels), $"{name} differs from one making to the next");
        Assert.Equal((recipe.Size, recipe.Size), (normals.Width, normals.Height));
        int leaning = 0;
        // Strides of 7 and 5 look at about one texel in 35.
        for (int y = 0; y < normals.Height; y += 7)
            for (int x = 0; x < normals.Width; x += 5)
            {
                Color c = normals.GetPixel(x, y);
                // Unpacks a channel from 0..1 to -1..1: 0.5 becomes 0, and a blue of 1 becomes a Z
                // of 1, straight out of the surface.
                var n = new Vector3(c.R * 2f - 1f, c.G * 2f - 1f, c.B * 2f - 1f);
                // A normal should have length 1; the margin leaves room for channels rounded to
                // bytes.
                Assert.InRange(n.Length(), 0.97f, 1.03f);
                Assert.True(n.Z > 0.2f, $"{name}: a normal at ({x}, {y}) faces sideways");
                // A Z below 0.995 is a tilt of more than about 5.7 degrees, so nearly flat texels
                // are not counted as bumps.
                if (n.Z < 0.995f) leaning++;
            }
        Assert.True(leaning > 20, $"{name} has hardly any bumps");
        // Not a flat colour: the picture has detail.
        var tones = new HashSet<byte>();
        // Reads the first of the four bytes of every 97th pixel and counts the distinct values.
        for (int i = 0; i < colors.Pixels.Length; i += 4 * 97) tones.Add(colors.Pixels[i]);
        Assert.True(tones.Count > 12, $"{name} has {tones.Count} tones");
    }

    [Theory]
    [InlineData("Tiles")]
    [InlineData("Concrete")]
    [InlineData("Wood")]
    [InlineData("Warning stripes")]
    [InlineData("Painted metal")]
    public void Surface_pictures_tile_without_a_seam(string name)
    {
        (Texture colors, _) = MaterialTextures.Get(Recipe(name));
        int size = colors.Width;
        // Across the wrap the picture changes no more than between any two neighbouring columns or rows.
        float Step(int x0, int y0, int x1, int y1) => Distance(colors.GetPixel(x0, y0), colors.GetPixel(x1, y1));
        // Each sum runs along a whole edge: two for the steps across the wrap, two for reference
        // steps between neighbours inside the picture.
        float wrapAcross = 0f, inside = 0f, wrapUp = 0f, insideUp = 0f;
        for (int i = 0; i < size; i++)
        {
            wrapAcross += Step(size - 1, i, 0, i);
            inside += Step(size / 2 - 1, i, size / 2, i);
            wrapUp += Step(i, size - 1, i, 0);
            // Rows are compared at a third of the height; at size 512 these are rows 169 and 170.
            insideUp += Step(i, size / 3 - 1, i, size / 3);
        }
        // The 0.5 is added to the sum over the whole edge, under 0.001 per pixel at size 512, and
        // keeps the limit above zero for a picture that is flat at the reference line.
        Assert.True(wrapAcross < 2.5f * inside + 0.5f, $"{name}: left to right edge {wrapAcross / size}, inside {inside / size}");
        Assert.True(wrapUp < 2.5f * insideUp + 0.5f, $"{name}: top to bottom edge {wrapUp / size}, inside {insideUp / size}");
    }

    [Fact]
    public void Pictures_follow_the_quality_level_half_size_at_the_lowest_two()
    {
        var runtime = new Engine.Core.Runtime();
        try
        {
            MaterialTextures.FollowQuality(runtime);
            var sizes = new List<(int Level, int Colors, int Normals)>();
            // The order goes down and then up again, so a picture made for one level must not be
            // handed out at another.
            foreach (int level in new[] { 3, 1, 0, 5 })
            {
                runtime.Application.Quality.SetLevel(level);
                (Texture colors, Texture normals) = MaterialTextures.Get(MaterialTextures.Wood);
                sizes.Add((level, colors.Width, normals.Width));
            }
            Assert.Equal([(3, 512, 512), (1, 256, 256), (0, 256, 256), (5, 512, 512)], sizes);
            // The same picture, coarser: its average tone agrees.
            runtime.Application.Quality.SetLevel(1);
            // Both means are divided by their own pixel count, so a 256 and a 512 picture can be
            // compared directly.
            float half = MeanRed(MaterialTextures.Get(MaterialTextures.Wood).Colors);
            runtime.Application.Quality.SetLevel(3);
            Assert.Equal(MeanRed(MaterialTextures.Get(MaterialTextures.Wood).Colors), half, 0.02f);
        }
        finally
        {
            // Other tests in this process see full-size pictures.
            runtime.Application.Quality.SetLevel(3);
        }
    }

    private static float MeanRed(Texture texture)
    {
        float sum = 0f;
        // Pixels hold four bytes each with red first; dividing by 255 brings the mean into 0..1.
        for (int i = 0; i < texture.Pixels.Length; i += 4) sum += texture.Pixels[i] / 255f;
        return sum / (texture.Pixels.Length / 4);
    }

    /// <summary>
    /// Sum of the absolute red, green and blue differences, from 0 for equal colours to 3 for black
    /// against white. Alpha is ignored.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    [Fact]
    public void The_catalogue_gives_a_new_material_each_time_over_pictures_made_once()
    {
        Material first = Materials.Concrete(), second = Materials.Concrete(repeat: 4f);
        Assert.NotSame(first, second);
        Assert.Same(first.Texture, second.Texture);
        Assert.Same(first.NormalMap, second.NormalMap);
        Assert.True(first.WorldMapped);
        Assert.Equal(new Vector2(0.5f), first.TextureScale);
        // The scale is one over the repeat: 4 gives 0.25.
        Assert.Equal(new Vector2(0.25f), second.TextureScale);
        // Textures are shared but the colour is not, so tinting one material must leave the other
        // white.
        first.Color = Color.Red;
        Assert.Equal(Color.White, second.Color);

        // The two colours are built separately, so the picture must be found by colour value.
        Assert.Same(Materials.PaintedMetal(new Color(0.2f, 0.3f, 0.4f)).Texture, Materials.PaintedMetal(new Color(0.2f, 0.3f, 0.4f)).Texture);
        Assert.NotSame(Materials.PaintedMetal(Color.Red).Texture, Materials.PaintedMetal(Color.Blue).Texture);
    }

    [Fact]
    public void Glowing_materials_give_off_light_in_their_colour_and_glass_lets_it_through()
    {
        Material button = Materials.GlowingButton(Color.Green), off = Materials.GlowingButton(Color.Green, intensity: 0f);
        Assert.Equal(Color.Green, button.EmissionColor);
        Assert.True(button.EmissionIntensity >= 3f);
        Assert.Equal(0f, off.EmissionIntensity);
        Assert.True(Materials.HintLight(Color.Yellow).EmissionIntensity > 1f);
        Material glass = Materials.Glass(new Color(0.5f, 0.7f, 0.9f, 0.3f));
        Assert.True(glass.Transparent);
        Assert.Equal(0.3f, glass.Color.A);
    }

    [Fact]
    public void A_look_sets_the_sky_the_ambient_light_and_the_fog_and_clear_air_turns_fog_off()
    {
        var settings = new RenderSettings();
        SceneLooks.ColdDim.ApplyTo(settings);
        Assert.True(settings.Fog);
        Assert.Equal(SceneLooks.ColdDim.FogColor, settings.FogColor);
        Assert.Equal(SceneLooks.ColdDim.Horizon, settings.HorizonColor);
        Assert.Equal(SceneLooks.ColdDim.AmbientGround, settings.AmbientGroundColor);
        Assert.Equal(0f, settings.SunSize);

        (SceneLooks.Daylight with { FogColor = null, Exposure = 1.2f }).ApplyTo(settings);
        // The same settings object still had fog on from ColdDim, so a null fog colour has to
        // switch it off rather than leave it alone.
        Assert.False(settings.Fog);
        Assert.Equal(1.2f, settings.Exposure);
        Assert.Equal(SceneLooks.Daylight.Zenith, settings.SkyColor);
    }
}
