using System.Text.Json;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;

namespace Engine.Diagnostics;

public static partial class Snapshot
{
    private static void WriteObjects(Runtime runtime, Utf8JsonWriter json)
    {
        json.WriteStartArray("objects");
        foreach (SceneObject o in runtime.Scenes.AllObjects())
        {
            json.WriteStartObject();
            json.WriteString("path", o.Transform.GetPath());
            json.WriteString("scene", o.Scene.Name);
            json.WriteBoolean("active", o.ActiveInHierarchy);
            json.WriteString("tag", o.Tag);
            WriteVector(json, "position", o.Transform.Position);
            WriteVector(json, "rotation", o.Transform.EulerAngles);
            json.WriteStartArray("components");
            foreach (Component c in o.Components)
                if (c is not Transform || c.GetType() != typeof(Transform)) json.WriteStringValue(c.GetType().Name);
            json.WriteEndArray();
            if (o.Transform is RectangleTransform rect) WriteInterface(runtime, json, rect);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Where a user-interface element is on the window (left, top, width, height in pixels, +y down, as
    /// input scripts place the pointer), whether a click at its middle would reach it now, and its text.
    /// </summary>
    private static void WriteInterface(Runtime runtime, Utf8JsonWriter json, RectangleTransform rect)
    {
        if (!rect.GetScreenBounds(out Vector2 min, out Vector2 max)) return;
        json.WriteStartArray("rect");
        json.WriteNumberValue(MathF.Round(min.X, 1));
        json.WriteNumberValue(MathF.Round(min.Y, 1));
        json.WriteNumberValue(MathF.Round(max.X - min.X, 1));
        json.WriteNumberValue(MathF.Round(max.Y - min.Y, 1));
        json.WriteEndArray();
        json.WriteBoolean("clickable", IsClickable(runtime, rect.SceneObject, (min + max) * 0.5f));
        if (rect.SceneObject.GetComponent<TextGraphic>() is { } text) json.WriteString("text", text.Text);
    }

    /// <summary>Whether a click at <paramref name="point"/> would be received by <paramref name="o"/>.</summary>
    private static bool IsClickable(Runtime runtime, SceneObject o, Vector2 point)
    {
        if (!o.ActiveInHierarchy || !HasClickReceiver(o)) return false;
        Graphic? hit = runtime.UI.Raycast(point);
        for (Transform? t = hit?.Transform; t is not null; t = t.Parent)
        {
            // The first click receiver above the graphic hit is the one that gets the click.
            if (!HasClickReceiver(t.SceneObject)) continue;
            return t.SceneObject == o;
        }
        return false;
    }

    private static bool HasClickReceiver(SceneObject o)
    {
        foreach (Component c in o.Components)
        {
            if (c is not IPointerClickReceiver || !c.IsActiveAndEnabled) continue;
            if (c is Selectable { Interactable: false }) continue;
            return true;
        }
        return false;
    }
}
