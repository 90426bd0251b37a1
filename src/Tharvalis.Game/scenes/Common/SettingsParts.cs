using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>The settings panel and its buttons.</summary>
public sealed class SettingsParts
{
    public required GameObject Panel;
    public required SettingsMenu Menu;
    public required UiButton CloseButton;
    public required UiFocusGroup Focus;

    /// <summary>A button that opens the settings.</summary>
    public void BindOpen(UiButton button) => button.OnClick.Bind(Menu, nameof(SettingsMenu.open));
}
