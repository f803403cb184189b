namespace Engine.UI.Text;

/// <summary>Plain text: every character of <see cref="TextGraphic.Text"/> is drawn as written.</summary>
public sealed class Label : TextGraphic
{
    internal override bool ReadsTags => false;
}
