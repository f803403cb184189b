namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>The pause menu and the graphics, audio and gameplay settings.</summary>
    private static readonly (string Chinese, string English)[] Menus =
    [
        ("返回标题", "Back to Title"),
        ("返回", "Back"),
        ("画面", "Graphics"),
        ("声音", "Audio"),
        ("操作", "Gameplay"),
        ("画质", "Quality"),
        ("很低", "Very Low"),
        ("低", "Low"),
        ("中", "Medium"),
        ("高", "High"),
        ("很高", "Very High"),
        ("极高", "Ultra"),
        ("显示模式", "Screen mode"),
        ("分辨率", "Resolution"),
        ("垂直同步", "V-Sync"),
        ("显示帧率", "Show FPS"),
        ("自动选择画质", "Choose quality for me"),
        ("主音量", "Master"),
        ("音乐", "Music"),
        ("对话", "Dialogue"),
        ("后台静音", "Mute if away"),
        ("拖动滑块即可听到音量变化", "Move a slider to hear the new volume"),
        ("鼠标灵敏度", "Mouse speed"),
        ("摇杆灵敏度", "Stick speed"),
        ("反转上下视角", "Invert look"),
        ("显示准星", "Show reticle"),
        ("屏幕震动", "Screen shake"),
        ("视野", "Field of view"),
        ("界面大小", "Interface size"),
        ("失去焦点时暂停", "Pause if away"),
        ("语言", "Language"),
        // Each language is offered in its own words.
        ("中文", "中文"),
    ];
}
