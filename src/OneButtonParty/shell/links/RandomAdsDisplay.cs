using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// The cross-promotion panel: each icon button shows a different promoted app, drawn at random when the
/// scene starts; button k (from 1) opens the link of the app it shows.
/// </summary>
public sealed class RandomAdsDisplay : Component
{
    public GameObject[] AllButton = Array.Empty<GameObject>();
    public spriteAndUrlData[] AlldataInfo = Array.Empty<spriteAndUrlData>();
    public readonly List<Sprite> InsetredSprite = new();
    public readonly List<string> InsertedUrl = new();
    public readonly List<int> randomList = new();
    private int _myNumber;

    protected internal override void Start()
    {
        InsetredSprite.Clear();
        InsertedUrl.Clear();
        randomList.Clear();
        insertNumber();
        Insertdata();
    }

    /// <summary>Draws a distinct entry for each button. Every entry can be drawn, and with fewer entries
    /// than buttons only as many buttons are filled as there are entries.</summary>
    public void insertNumber()
    {
        var fill = Math.Min(AllButton.Length, AlldataInfo.Length);
        for (var i = 0; i < fill; i++)
        {
            do _myNumber = Random.Range(0, AlldataInfo.Length);
            while (randomList.Contains(_myNumber));
            randomList.Add(_myNumber);
        }
    }

    public void Insertdata()
    {
        for (var i = 0; i < AllButton.Length; i++)
        {
            if (i >= randomList.Count)
            {
                AllButton[i].SetActive(false);
                continue;
            }
            var index = randomList[i];
            Log.Write("random data is:" + index);
            var entry = AlldataInfo[index];
            InsetredSprite.Add(entry.AllIcondata);
            InsertedUrl.Add(entry.AllUrlData);
            var image = AllButton[i].GetComponent<Image>();
            if (image is not null) image.Sprite = entry.AllIcondata;
        }
    }

    /// <summary>Opens the link placed on button <paramref name="data"/> (counting from 1).</summary>
    public void passData(int data)
    {
        var index = data - 1;
        Log.Write("data is here:=" + index);
        if (index < 0 || index >= InsertedUrl.Count)
        {
            Log.Write($"No promoted link on button {data}");
            return;
        }
        CustomTabs.LaunchURL(Engine, InsertedUrl[index]);
    }

    public void AdsPanelMorebtn(string url) => CustomTabs.LaunchURL(Engine, url);
}
