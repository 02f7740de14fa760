namespace Orvenne.JkGUI;

public static partial class Parts
{
    /// <summary>
    /// A number drawn with digit sprites: a fixed row of image objects, each showing one sprite of a digit sheet
    /// (0-9 digits, 10 blank, 11 plus, 12 minus, 13 time separator, 14 power sign, 21 decimal point). Values are
    /// right-aligned; a value with more digits than places shows its lowest digits.
    /// </summary>
    public sealed class UiNumber
    {
        public const int Blank = 10, PlusSign = 11, MinusSign = 12, TimeSeparator = 13, PowerSign = 14, DecimalPoint = 21;

        public static readonly Color32 w_color = new(255, 255, 255, 255);
        public static readonly int[] num_keta_tbl = [10, 100, 1_000, 10_000, 100_000, 1_000_000, 10_000_000, 100_000_000, 1_000_000_000];

        public int Number { get; private set; }
        public TimeSpan Time { get; private set; }
        public SceneObject[] m_NumArray;
        public List<Image?> m_ImageList = new();
        public UiSprite?[] m_NumSprite { get; set; }
        public bool disable;
        public Color32 color = w_color;

        public int m_NumMax => m_NumArray.Length;

        public UiNumber(SceneObject[] numArray, UiSprite?[] numSprite, bool timeInit)
        {
            m_NumArray = numArray;
            m_NumSprite = numSprite;
            foreach (var o in numArray)
            {
                o.SetActive(true);
                var img = o.GetComponent<Image>();
                m_ImageList.Add(img);
                Put(m_ImageList.Count - 1, Blank, false);
            }
            color = w_color;
            if (timeInit && numArray.Length > 8) SetTime(TimeSpan.Zero, false);
        }

        private UiSprite? Sprite(int index) => index >= 0 && index < m_NumSprite.Length ? m_NumSprite[index] : null;

        /// <summary>Place <paramref name="place"/> shows sprite <paramref name="index"/> (nothing for a place outside the row), tinted when asked.</summary>
        private void Put(int place, int index, bool tint)
        {
            if (place < 0 || place >= m_ImageList.Count || m_ImageList[place] is not { } img) return;
            img.Sprite = Sprite(index);
            if (tint) img.Color = color;
        }

        /// <summary>
        /// Shows <paramref name="num"/> right-aligned in places set_index .. set_index + keta_max − 1 (all places for -1 or
        /// when hidden); a negative value shows as 9999; places left of the value get <paramref name="zero_fill"/>
        /// (10 blank, 0 zeros). With <paramref name="right_set"/> only the value's own width is drawn from the right.
        /// <paramref name="dis"/> hides every digit object instead.
        /// </summary>
        public void SetNumber(int num, int set_index, int keta_max, int zero_fill, bool right_set, bool dis)
        {
            Number = num;
            if (dis || keta_max == -1) keta_max = m_NumMax;
            int v = num < 0 ? 9999 : num;
            int n = right_set ? Math.Min(num_keta_get(v), keta_max) : keta_max;
            if (dis != disable)
                foreach (var o in m_NumArray) o.SetActive(!dis);
            disable = dis;
            if (dis) return;
            int r = set_index + keta_max - 1;
            for (int k = 0; k < n; k++)
            {
                Put(r - k, k == 0 || v != 0 ? v % 10 : zero_fill, true);
                v /= 10;
            }
            for (int p = r - n; p >= set_index; p--) Put(p, zero_fill, true);
        }

        public void SetNumberSpr(int num, UiSprite?[] numSprite, int set_index, int keta_max, int zero_fill, bool right_set, bool dis)
        {
            m_NumSprite = numSprite;
            SetNumber(num, set_index, keta_max, zero_fill, right_set, dis);
        }

        /// <summary>Hours (blank-filled), separator, two minute digits, separator, two second digits.</summary>
        public void SetTime(int hour, int min, int sec, int hour_keta)
        {
            SetNumber(hour, 0, hour_keta, Blank, false, false);
            Put(hour_keta, TimeSeparator, false);
            SetNumber(min, hour_keta + 1, 2, 0, false, false);
            Put(hour_keta + 3, TimeSeparator, false);
            SetNumber(sec, hour_keta + 4, 2, 0, false, false);
        }

        /// <summary>A time span with three hour places; hours wrap at 1,000.</summary>
        public void SetTime(TimeSpan time, bool isHour100)
        {
            Time = time;
            int hours = (int)((time.Days * 24L + time.Hours) % 1000);
            SetTime(hours, time.Minutes, time.Seconds, 3);
        }

        /// <summary>Minus signs in the rightmost <paramref name="keta"/> places (all for 0), blanks in the rest.</summary>
        public void SetMinus(int keta)
        {
            int n = keta == 0 ? m_NumMax : keta;
            for (int k = 0; k < m_NumMax; k++) Put(m_NumMax - 1 - k, k < n ? MinusSign : Blank, false);
        }

        /// <summary>A skill power and its hit count ("120 ×3"); three minus signs for no power.</summary>
        public void SetSkillPowerNumber(int num, int hitNum)
        {
            int r = m_NumMax - 1;
            if (num < 1)
            {
                for (int k = 0; k < m_NumMax; k++) Put(r - k, k < 3 ? MinusSign : Blank, true);
                return;
            }
            if (hitNum <= 1)
            {
                Digits(num, r, m_NumMax);
                return;
            }
            int d = num_keta_get(hitNum);
            Digits(hitNum, r, d);
            int s = r - d;
            Put(s, PowerSign, true);
            int e = num_keta_get(num);
            if (e >= 1 && s - 1 >= 0) Digits(num, s - 1, Math.Min(e, s));
        }

        /// <summary><paramref name="count"/> places leftwards from <paramref name="right"/>: the digits, then blanks.</summary>
        private void Digits(int v, int right, int count)
        {
            for (int k = 0; k < count; k++)
            {
                Put(right - k, k == 0 || v != 0 ? v % 10 : Blank, true);
                v /= 10;
            }
        }

        /// <summary>A rate as tens, ones, decimal point, tenths and hundredths (0 to 99 each).</summary>
        public void SetGatyaNumber(int num, int decNum)
        {
            Put(0, num is > -10 and < 10 ? Blank : num / 10 % 10, false);
            Put(1, num % 10, false);
            Put(2, DecimalPoint, false);
            Put(3, decNum < 10 ? 0 : decNum / 10 % 10, false);
            Put(4, decNum % 10, false);
        }

        public void SetColor(int col) => color = new Color32((byte)(col >> 16), (byte)(col >> 8), (byte)col, 255);

        public void SetActive(bool active)
        {
            foreach (var o in m_NumArray) o.SetActive(active);
        }

        public UiSprite? GetEmptyPattern() => m_NumSprite.Length == 0 ? null : Sprite(Blank);
        public UiSprite? GetPlusPattern() => m_NumSprite.Length == 0 ? null : Sprite(PlusSign);
        public UiSprite? GetMinusPattern() => m_NumSprite.Length == 0 ? null : Sprite(MinusSign);

        /// <summary>The number of decimal digits: 1 for 0 and for every negative number, 9 from a billion up.</summary>
        public static int num_keta_get(int num)
        {
            for (int i = 0; i < num_keta_tbl.Length; i++)
                if (num < num_keta_tbl[i]) return i + 1;
            return 9;
        }
    }

    /// <summary>The digit sheets, from the core through the gateway.</summary>
    public static class UiNumberResource
    {
        public static UiSprite?[] GetSprite() => Bridge.Sprite.GetListMenuNumber().ToArray();
        public static UiSprite?[] GetRedSprite() => Bridge.Sprite.GetListMenuNumberRed().ToArray();
        public static UiSprite?[] GetBlueSprite() => Bridge.Sprite.GetListMenuNumberBlue().ToArray();
        public static UiSprite?[] GetBtlSprite() => Bridge.Sprite.GetListBtlNumber().ToArray();
        public static UiSprite?[] GetSysSprite() => Bridge.Sprite.GetListSysNumber().ToArray();

        /// <summary>A number over <paramref name="layoutmax"/> clones of the digit template at a path, showing <paramref name="drawnum"/> (the view and layout take no part).</summary>
        public static UiNumber get_num_image_layout(ViewBase view, MapperCache? uiCache, LayoutMapper mapper, int drawnum, object? layout,
            int layoutmax, string layoutpath, UiSprite?[] numspr, bool time_set)
        {
            var digits = UiLayoutUtility.Make<Elements.UiDigit>(mapper, layoutpath, layoutmax, false);
            (uiCache ?? mapper.Root.GetComponent<MapperCache>())?.Rebuild();
            var number = new UiNumber(digits.Select(d => d.Root!).ToArray(), numspr, time_set);
            number.SetNumber(drawnum, 0, -1, UiNumber.Blank, false, false);
            return number;
        }
    }

    /// <summary>Makes digit numbers from a digit template of a screen (its clones are the places, left to right).</summary>
    public static class UiNumberUtility
    {
        private static List<SceneObject> Clones(LayoutMapper mapper, string path, int count, bool remake) =>
            UiLayoutUtility.Make<Elements.UiDigit>(mapper, path, count, remake).Select(d => d.Root!).ToList();

        public static UiNumber Make(LayoutMapper mapper, string path, int digits, UiSprite?[] sprite, int value, bool remake)
        {
            var n = new UiNumber(Clones(mapper, path, digits, remake).ToArray(), sprite, true);
            n.SetNumber(value, 0, -1, UiNumber.Blank, false, false);
            return n;
        }

        /// <summary><paramref name="count"/> numbers of <paramref name="keta"/> places each over consecutive clones.</summary>
        public static UiNumber[] Make(LayoutMapper mapper, string path, int count, int keta, UiSprite?[] sprite, int value, bool remake)
        {
            var all = Clones(mapper, path, count * keta, remake);
            var numbers = new UiNumber[count];
            for (int i = 0; i < count; i++)
            {
                numbers[i] = new UiNumber(all.GetRange(i * keta, keta).ToArray(), sprite, true);
                numbers[i].SetNumber(value, 0, -1, UiNumber.Blank, false, false);
            }
            return numbers;
        }
    }
}
