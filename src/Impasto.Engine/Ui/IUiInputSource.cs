namespace Impasto.Engine.Ui;

/// <summary>Gives the menus their input once per tick.</summary>
public interface IUiInputSource
{
    /// <summary>This tick's menu input.</summary>
    UiInput Read();
}
