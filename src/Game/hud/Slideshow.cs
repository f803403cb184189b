using Engine.Scenes;

namespace Game.hud;

/// <summary>Shows one of its slides at a time, moving on every <see cref="slideDuration"/> seconds when automatic; always wraps round.</summary>
public sealed class Slideshow : Behaviour
{
    public SceneObject?[] slides = [];
    public float slideDuration = 5f;
    public bool automatic = true;

    /// <summary>Kept for the scenes that set it; the slideshow wraps round either way.</summary>
    public bool loop = true;

    public int currentSlide;
    public float timer;

    protected override void OnFirstFrame()
    {
        if (slides.Length == 0) return;
        currentSlide = Wrap(currentSlide);
        for (int i = 0; i < slides.Length; i++)
            if (i != currentSlide) slides[i]?.SetActive(false);
        slides[currentSlide]?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (!automatic || slides.Length == 0) return;
        timer += Clock.DeltaTime;
        if (timer < slideDuration) return;
        NextSlide();
        timer = 0f;
    }

    public void NextSlide() => Show(currentSlide + 1);

    public void PreviousSlide() => Show(currentSlide + slides.Length - 1);

    private void Show(int index)
    {
        if (slides.Length == 0) return;
        slides[Wrap(currentSlide)]?.SetActive(false);
        currentSlide = Wrap(index);
        slides[currentSlide]?.SetActive(true);
    }

    // Also mends a current slide set out of range by a scene.
    private int Wrap(int index) => ((index % slides.Length) + slides.Length) % slides.Length;
}
