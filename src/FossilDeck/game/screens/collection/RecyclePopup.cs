/// <summary>Turns copies of a card into diamonds, as many as the stepper says: the piece "recycle_popup".</summary>
public sealed class RecyclePopup
{
    public const int VideoTimes = 2;

    private readonly Popup popup;
    private readonly Picture card, addbtn, reducebtn;
    private readonly Label cardcount, cardprice, recyclecount;
    private readonly Action<int> onRecycled;

    private int row, curCardCount, curRecycleCount;

    /// <summary>Counts the openings, so that a video can tell whether the offer it was asked for still stands.</summary>
    private int offer;

    /// <param name="onRecycled">Is given the card's row once the copies are gone and paid for.</param>
    public RecyclePopup(SceneObject holder, Action<int> onRecycled)
    {
        this.onRecycled = onRecycled;
        popup = holder.Require<Popup>();
        card = holder.Child<Picture>("card");
        addbtn = holder.Child<Picture>("addbtn");
        reducebtn = holder.Child<Picture>("reducebtn");
        cardcount = holder.Child<Label>("count");
        cardprice = holder.Child<Label>("price");
        recyclecount = holder.Child<Label>("recyclecount");
        holder.Child<Button>("addbtn").Clicked += () => ModifyRecycleCount(1);
        holder.Child<Button>("reducebtn").Clicked += () => ModifyRecycleCount(-1);
        holder.Child<Button>("recyclebtn").Clicked += () => Recycle(1);
        holder.Child<Button>("adrecyclebtn").Clicked += RecycleAfterVideo;
        holder.Child<Button>("closebtn").Clicked += Close;
    }

    private static DataManager Data => DataManager.Get();

    private int UnitPrice => Data.GetRecyclePrice(row);

    /// <summary>Offers to take from 1 to that many copies of a card.</summary>
    public void Open(int cardIndex, int copies)
    {
        (row, curCardCount) = (cardIndex, copies);
        offer++;
        card.Sprite = Data.DinosaurDatas[row].Card;
        cardcount.Text = $"{copies}张";
        SetCount(1);
        popup.Show();
    }

    public void Close() => popup.HideWithClick();

    public void ModifyRecycleCount(int number)
    {
        Feedback.Click();
        // Offered no copy, the stepper stays at 1, which the recycling itself then refuses.
        SetCount(Math.Clamp(curRecycleCount + number, 1, Math.Max(curCardCount, 1)));
    }

    /// <summary>Recycles the chosen copies for that many times their price.</summary>
    public void Recycle(int times) => Recycle(curRecycleCount, times);

    public void RecycleAfterVideo()
    {
        var (askedFor, copies) = (offer, curRecycleCount);
        RewardedVideo.Play(() =>
        {
            // Recycling cannot be undone, so a player who has closed the popup meanwhile keeps the cards.
            if (popup.IsOpen && offer == askedFor)
                Recycle(copies, VideoTimes);
        });
    }

    private void SetCount(int copies)
    {
        curRecycleCount = copies;
        recyclecount.Text = $"{copies}";
        cardprice.Text = Wallet.Format(int.CreateSaturating((long)copies * UnitPrice));
        reducebtn.ShowDisabled(copies == 1);
        addbtn.ShowDisabled(copies >= curCardCount);
    }

    private void Recycle(int copies, int times)
    {
        Feedback.Click();
        Close();
        // Only what was offered goes: a pack offers the copies owned before the card just drawn, and may offer none.
        if (copies > curCardCount || copies > Data.DinosaurCardCount[row] || Data.DinosaurCardSlot.Contains(row))
            return;

        Data.DinosaurCardCount[row] -= copies;
        Data.Store(SaveKey.DinosaurCardCount);
        Wallet.Reward((long)times * copies * UnitPrice);
        onRecycled(row);
    }
}
