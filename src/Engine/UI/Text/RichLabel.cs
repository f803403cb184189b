namespace Engine.UI.Text;

/// <summary>
/// Text with markup: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA, or a colour name such as red) and
/// <c>&lt;size=N&gt;</c> with their closing tags change the colour and size of what they enclose; bold
/// and italic tags are accepted and drawn plain. A tag it cannot read is drawn as text. A tag's colour
/// keeps the label's alpha, so fading the label fades the coloured words too.
/// </summary>
public sealed class RichLabel : TextGraphic
{
    internal override bool ReadsTags => true;
}
