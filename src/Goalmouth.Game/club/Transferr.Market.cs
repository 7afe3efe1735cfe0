using System.Globalization;
using Goalmouth.Game.competitions;

namespace Goalmouth.Game.club;

// The detail card, buying and selling.
public partial class Transferr
{
    /// <summary>Detail card children: name, information, price.</summary>
    public const int DetailName = 0, DetailInformation = 1, DetailPrice = 2;

    /// <summary>Row <paramref name="r"/>'s player on the detail card, with the buy or sell button where allowed.</summary>
    public void ThongTinCT(int r)
    {
        var list = buy == 1 ? CTdc : Extraa?.cauthuE;
        if (list == null || r < 0 || r >= list.Count || Squad.RecordOf(list[r]) is not { } record) return;
        CauT = list[r];
        var info = ClubAt(chonD);
        string club = buy == 1 ? "Club: " + (info?.ten ?? "") : "Pre Club: " + record.CLB;
        var inv = CultureInfo.InvariantCulture;
        SetText(Child(DetailCT, DetailName), record.tenHT);
        SetText(Child(DetailCT, DetailInformation), string.Concat(
            "w: ", record.weight.ToString(inv), "kg\n",
            "h: 1", record.height.ToString(inv), "cm\n",
            "ovr: ", record.stats.ToString(inv), "\n",
            "pos: ", record.vitri, "\n",
            "num: ", record.soAo, "\n",
            club));
        if (buy == 1)
        {
            SetText(Child(DetailCT, DetailPrice), GoldText.Show(TransferRules.BuyingPrice(record.value)));
            buttonSell?.SetActive(false);
            bool sells = TransferRules.Sells(chonD == doiA, Extraa?.cauthuE.Count ?? TeamExtra.Capacity,
                Squad.IsGoalkeeper(record.vitri), soCT, soGK);
            buttonBuy?.SetActive(sells);
        }
        else
        {
            SetText(Child(DetailCT, DetailPrice), GoldText.Show(TransferRules.SellingPrice(record.value)));
            buttonSell?.SetActive(true);
            buttonBuy?.SetActive(false);
        }
    }

    /// <summary>
    /// Buys the selected player: refused (nothing changes) when the pool is full or already holds
    /// him, or the balance is below the price. Otherwise his name is stored in the next pool slot,
    /// the price is paid and the extra list is shown.
    /// </summary>
    public void Mua()
    {
        var pool = Extraa;
        var record = Squad.RecordOf(CauT);
        if (pool == null || Finance == null || record == null || buy != 1) return;
        int price = TransferRules.BuyingPrice(record.value);
        if (pool.cauthuE.Count >= TeamExtra.Capacity || pool.Holds(CauT) || Finance.vang < price) return;
        var store = Engine.Store;
        using (var batch = store.BeginTransaction())
        {
            PreferenceKeys.ExtraCT[pool.cauthuE.Count].Set(store, record.ten);
            Finance.SetGold(-price);
            batch.Commit();
        }
        pool.cauthuE.Add(CauT);
        CTdc.Remove(CauT);
        SapVaoExtraList();
        buttonBuy?.SetActive(false);
        CauT = null;
        Finance.ShowGold();
        ClearDetail();
    }

    /// <summary>
    /// Sells the selected bought player back: refused unless the pool holds him. His slot is
    /// freed and the gap closed, half the price is paid, and the human club's saved line-up goes
    /// (its default order has changed).
    /// </summary>
    public void Ban()
    {
        var pool = Extraa;
        var record = Squad.RecordOf(CauT);
        if (pool == null || Finance == null || record == null || !pool.Holds(CauT)) return;
        var store = Engine.Store;
        using (var batch = store.BeginTransaction())
        {
            PreferenceKeys.ExtraCT[pool.cauthuE.IndexOf(CauT)].Set(store, "");
            Finance.SetGold(TransferRules.SellingPrice(record.value));
            pool.cauthuE.Remove(CauT);
            pool.BanCauThu();
            ClubAt(doiA)?.XoaSaveTatic();
            batch.Commit();
        }
        SapVaoExtraList();
        buttonSell?.SetActive(false);
        CauT = null;
        Finance.ShowGold();
        ClearDetail();
    }

    // Nothing selected: the card is empty and neither button shows.
    void ClearDetail()
    {
        CauT = null;
        for (int c = DetailName; c <= DetailPrice; c++) SetText(Child(DetailCT, c), "");
        buttonBuy?.SetActive(false);
        buttonSell?.SetActive(false);
    }
}
