namespace Desktop.Rendering;

/// <summary>The shader lines and particles are batched with: their own colours, exposed like everything else.</summary>
internal sealed class BatchShader : IDisposable
{
    private readonly int _exposure;

    public BatchShader()
    {
        Program = new ShaderProgram(ShaderSources.BatchVertex, ShaderSources.BatchFragment);
        _exposure = Program.Location("exposure");
    }

    public ShaderProgram Program { get; }

    public bool IsValid => Program.IsValid;

    public void SetExposure(float exposure) => Program.Set(_exposure, exposure);

    public void Dispose() => Program.Dispose();
}
