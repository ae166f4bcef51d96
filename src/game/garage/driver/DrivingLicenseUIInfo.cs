namespace Kerbside.Game;

/// <summary>The look of one licence grade, on the driver card and wherever else the grade is shown.</summary>
public sealed class DrivingLicenseUIInfo
{
    public Sprite? driverInfoBg, driverInfoFg;

    /// <summary>Of the experience bars.</summary>
    public Sprite? fillSprite;

    public Sprite? avatarChangeIcon, avatarItemBg, avatarSelectIcon;
    public Sprite? drivingLicenseIcon, expIcon;

    /// <summary>For texts, and for graphics and glows.</summary>
    public Color targetColor = Color.White, targetColor1 = Color.White;
}
