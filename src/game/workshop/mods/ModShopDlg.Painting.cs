using static Kerbside.Game.XGameConfigs.Car;

namespace Kerbside.Game;

// Puts paint and stickers on the garage's car and in its roster entry.
public partial class ModShopDlg
{
    public Color stickerColor1, stickerColor2;
    public Sprite? stickerSprite1, stickerSprite2;
    public Texture? stickerNormal, stickerDecalTex1, stickerDecalTex2;

    public void SetStickerData(int carIdx)
    {
        var car = XGameConfigs.instance.cars[carIdx];
        (stickerColor1, stickerColor2) = (car.decalColor, car.decalColor2);
        (stickerSprite1, stickerSprite2) = (car.decalSprite, car.decalSprite2);
        (stickerNormal, stickerDecalTex1, stickerDecalTex2) = (car.bodyNormalTex, car.bodyDecalTex, car.bodyDecalTex2);

        colorItems.ElementAtOrDefault(FirstSticker)?.Get<Image>()?.Sprite = stickerSprite1;
        colorItems.ElementAtOrDefault(SecondSticker)?.Get<Image>()?.Sprite = stickerSprite2;
    }

    /// <summary>1 and 2 are the stickers; 0 or less restores the plain body texture and leaves the colour.</summary>
    public void ChangeOrResetSticker(int idx)
    {
        if (idx == 2 && stickerDecalTex2 != null)
            showSticker(stickerDecalTex2, stickerColor2);
        else if (idx == 1 && stickerSprite1 != null && stickerDecalTex1 != null)
            showSticker(stickerDecalTex1, stickerColor1);
        else if (idx <= 0 && stickerNormal != null)
            garage.currentCar?.bodyRenderer.Material.MainTexture = stickerNormal;
    }

    public void SaveStickerDataLocal(int idx)
    {
        LocalDB.updateCarStateUnlocked(XGlobal.instance.getCarNameByIdx(garage.curCarIdx), idx, true, LocalDB.UpStateCar.COLOR);
        garage.curColorIdx = idx;
    }

    /// <param name="tintParts">Whether a colour also goes on the bolt-on parts, as it does on a tap in the list.</param>
    public void previewPaint(int paint, bool tintParts)
    {
        if (paint >= FirstSticker)
        {
            ChangeOrResetSticker(paint - FirstSticker + 1);
            return;
        }

        ChangeOrResetSticker(-1);
        tintCar(XGlobal.instance.carColors[paint], tintParts);
    }

    /// <summary>Makes a paint the current car's own in the roster.</summary>
    public void applyPaint(int paint)
    {
        if (paint >= FirstSticker)
            previewPaint(paint, tintParts: true);
        XUser.instance.GetCarData(garage.curCarIdx).setPaint(paint);
    }

    /// <summary>Gives every roster car its stored paint; run when the colour list is first built.</summary>
    public static void initRosterColors()
    {
        foreach (var car in XUser.instance.cars)
        {
            if (LocalDB.getCarCurState(car.carName, LocalDB.UpStateCar.COLOR) is >= 0 and <= SecondSticker and var paint)
                car.setPaint(paint);
        }
    }

    void showSticker(Texture texture, Color color)
    {
        garage.currentCar?.bodyRenderer.Material.MainTexture = texture;
        tintCar(color, tintParts: true);
    }

    void tintCar(Color color, bool tintParts)
    {
        garage.currentCar?.tint(color, tintParts);
        MsgFacade.sendMsg(MsgType.UpdateGarageTailColor, color);
    }
}
