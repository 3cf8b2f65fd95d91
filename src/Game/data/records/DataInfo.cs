using Game.frame;

namespace Game.data;

/// <summary>
/// The record lists in use. A list is replaced whole when its file is read again, never changed in
/// place, so a screen that keeps the list it got is not disturbed by a later read.
/// </summary>
public sealed class DataInfo : ClassSingleton<DataInfo>
{
    public List<DatePointData> datePointDataList { get; private set; } = new();
    public List<DayData> dayDataList { get; private set; } = new();
    public List<SkinshipBtnData> skinshipBtnDataList { get; private set; } = new();
    public List<SkinshipBtnData> bikiniSkinshipBtnDataList { get; private set; } = new();
    public List<DialogTable> dialogTableList { get; private set; } = new();
    public List<GirlData> girlDataList { get; private set; } = new();
    public List<PhotoData> photoDataList { get; private set; } = new();

    public List<DatePointData> getDatePointDataList() => datePointDataList;
    public void setDatePointDataList(List<DatePointData> list) => datePointDataList = list;

    public List<DayData> getDayDataList() => dayDataList;
    public void setDayDataList(List<DayData> list) => dayDataList = list;

    public List<SkinshipBtnData> getSkinshipBtnDataList() => skinshipBtnDataList;
    public void setSkinshipBtnDataList(List<SkinshipBtnData> list) => skinshipBtnDataList = list;

    public List<SkinshipBtnData> getBikiniSkinshipBtnDataList() => bikiniSkinshipBtnDataList;
    public void setBikiniSkinshipBtnDataList(List<SkinshipBtnData> list) => bikiniSkinshipBtnDataList = list;

    public List<DialogTable> getDialogTableList() => dialogTableList;
    public void setDialogTableList(List<DialogTable> list) => dialogTableList = list;

    public List<GirlData> getGirlDataList() => girlDataList;
    public void setGirlDataList(List<GirlData> list) => girlDataList = list;

    public List<PhotoData> getPhotoDataList() => photoDataList;
    public void setPhotoDataList(List<PhotoData> list) => photoDataList = list;
}
