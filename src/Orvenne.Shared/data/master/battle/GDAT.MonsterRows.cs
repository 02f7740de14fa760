namespace Orvenne.GDATA;

// The monster rows 0-406: graphic code (model in the low byte, texture variant above it), size
// class, scale in percent, base level, element, 0. Monsters that share a model follow one another
// with rising variants; unused numbers hold 0, 0, 100, 1, 0, 0.
internal static class MonsterRows
{
    internal static readonly short[][] Rows =
    [
        [0, 6, 100, 6, 0, 0], // 0 model 0 variant 0
        [256, 6, 100, 20, 1, 0], // 1 model 0 variant 1
        [512, 6, 100, 34, 2, 0], // 2 model 0 variant 2
        [768, 6, 100, 48, 3, 0], // 3 model 0 variant 3
        [1024, 6, 100, 62, 4, 0], // 4 model 0 variant 4
        [1, 0, 90, 2, 0, 0], // 5 model 1 variant 0
        [257, 0, 90, 16, 3, 0], // 6 model 1 variant 1
        [513, 0, 90, 30, 1, 0], // 7 model 1 variant 2
        [769, 0, 90, 44, 4, 0], // 8 model 1 variant 3
        [1025, 0, 90, 58, 6, 0], // 9 model 1 variant 4
        [2, 0, 100, 3, 0, 0], // 10 model 2 variant 0
        [258, 0, 100, 17, 2, 0], // 11 model 2 variant 1
        [514, 0, 100, 31, 1, 0], // 12 model 2 variant 2
        [770, 0, 100, 45, 3, 0], // 13 model 2 variant 3
        [1026, 0, 100, 59, 5, 0], // 14 model 2 variant 4
        [3, 6, 100, 5, 0, 0], // 15 model 3 variant 0
        [259, 6, 100, 19, 1, 0], // 16 model 3 variant 1
        [515, 6, 100, 33, 6, 0], // 17 model 3 variant 2
        [771, 6, 100, 47, 2, 0], // 18 model 3 variant 3
        [1027, 6, 100, 61, 4, 0], // 19 model 3 variant 4
        [4, 0, 80, 4, 0, 0], // 20 model 4 variant 0
        [260, 0, 80, 18, 4, 0], // 21 model 4 variant 1
        [516, 0, 80, 32, 3, 0], // 22 model 4 variant 2
        [772, 0, 80, 46, 2, 0], // 23 model 4 variant 3
        [1028, 0, 80, 60, 1, 0], // 24 model 4 variant 4
        [5, 1, 110, 9, 3, 0], // 25 model 5 variant 0
        [261, 1, 110, 23, 0, 0], // 26 model 5 variant 1
        [517, 1, 110, 37, 2, 0], // 27 model 5 variant 2
        [773, 1, 110, 51, 1, 0], // 28 model 5 variant 3
        [1029, 1, 110, 65, 6, 0], // 29 model 5 variant 4
        [6, 0, 100, 7, 0, 0], // 30 model 6 variant 0
        [262, 0, 100, 21, 5, 0], // 31 model 6 variant 1
        [518, 0, 100, 35, 6, 0], // 32 model 6 variant 2
        [774, 0, 100, 49, 1, 0], // 33 model 6 variant 3
        [1030, 0, 100, 63, 2, 0], // 34 model 6 variant 4
        [7, 6, 110, 8, 2, 0], // 35 model 7 variant 0
        [263, 6, 110, 22, 0, 0], // 36 model 7 variant 1
        [519, 6, 110, 36, 3, 0], // 37 model 7 variant 2
        [775, 6, 110, 50, 4, 0], // 38 model 7 variant 3
        [1031, 6, 110, 64, 1, 0], // 39 model 7 variant 4
        [8, 0, 90, 10, 0, 0], // 40 model 8 variant 0
        [264, 0, 90, 24, 1, 0], // 41 model 8 variant 1
        [520, 0, 90, 38, 2, 0], // 42 model 8 variant 2
        [776, 0, 90, 52, 3, 0], // 43 model 8 variant 3
        [1032, 0, 90, 66, 4, 0], // 44 model 8 variant 4
        [9, 0, 120, 13, 0, 0], // 45 model 9 variant 0
        [265, 0, 120, 27, 6, 0], // 46 model 9 variant 1
        [521, 0, 120, 41, 1, 0], // 47 model 9 variant 2
        [777, 0, 120, 55, 5, 0], // 48 model 9 variant 3
        [1033, 0, 120, 69, 3, 0], // 49 model 9 variant 4
        [10, 6, 100, 11, 4, 0], // 50 model 10 variant 0
        [266, 6, 100, 25, 0, 0], // 51 model 10 variant 1
        [522, 6, 100, 39, 3, 0], // 52 model 10 variant 2
        [778, 6, 100, 53, 1, 0], // 53 model 10 variant 3
        [1034, 6, 100, 67, 2, 0], // 54 model 10 variant 4
        [11, 0, 100, 12, 0, 0], // 55 model 11 variant 0
        [267, 0, 100, 26, 2, 0], // 56 model 11 variant 1
        [523, 0, 100, 40, 4, 0], // 57 model 11 variant 2
        [779, 0, 100, 54, 6, 0], // 58 model 11 variant 3
        [1035, 0, 100, 68, 1, 0], // 59 model 11 variant 4
        [12, 0, 100, 14, 1, 0], // 60 model 12 variant 0
        [268, 0, 100, 28, 0, 0], // 61 model 12 variant 1
        [524, 0, 100, 42, 2, 0], // 62 model 12 variant 2
        [780, 0, 100, 56, 3, 0], // 63 model 12 variant 3
        [1036, 0, 100, 70, 6, 0], // 64 model 12 variant 4
        [13, 0, 90, 15, 6, 0], // 65 model 13 variant 0
        [269, 0, 90, 29, 0, 0], // 66 model 13 variant 1
        [525, 0, 90, 43, 5, 0], // 67 model 13 variant 2
        [781, 0, 90, 57, 2, 0], // 68 model 13 variant 3
        [1037, 0, 90, 71, 4, 0], // 69 model 13 variant 4
        [14, 0, 112, 17, 3, 0], // 70 model 14 variant 0
        [270, 0, 112, 31, 1, 0], // 71 model 14 variant 1
        [526, 0, 112, 45, 0, 0], // 72 model 14 variant 2
        [782, 0, 112, 59, 2, 0], // 73 model 14 variant 3
        [1038, 0, 112, 73, 4, 0], // 74 model 14 variant 4
        [15, 6, 110, 16, 0, 0], // 75 model 15 variant 0
        [271, 6, 110, 30, 4, 0], // 76 model 15 variant 1
        [527, 6, 110, 44, 1, 0], // 77 model 15 variant 2
        [85, 6, 110, 58, 6, 0], // 78 model 85 variant 0
        [86, 6, 110, 72, 2, 0], // 79 model 86 variant 0
        [16, 0, 100, 18, 2, 0], // 80 model 16 variant 0
        [272, 0, 100, 32, 0, 0], // 81 model 16 variant 1
        [528, 0, 100, 46, 1, 0], // 82 model 16 variant 2
        [784, 0, 100, 60, 3, 0], // 83 model 16 variant 3
        [1040, 0, 100, 74, 5, 0], // 84 model 16 variant 4
        [17, 6, 100, 19, 0, 0], // 85 model 17 variant 0
        [273, 6, 100, 33, 3, 0], // 86 model 17 variant 1
        [529, 6, 100, 47, 6, 0], // 87 model 17 variant 2
        [785, 6, 100, 61, 2, 0], // 88 model 17 variant 3
        [1041, 6, 100, 75, 1, 0], // 89 model 17 variant 4
        [18, 0, 80, 20, 5, 0], // 90 model 18 variant 0
        [274, 0, 80, 34, 0, 0], // 91 model 18 variant 1
        [530, 0, 80, 48, 6, 0], // 92 model 18 variant 2
        [786, 0, 80, 62, 1, 0], // 93 model 18 variant 3
        [1042, 0, 80, 76, 4, 0], // 94 model 18 variant 4
        [19, 0, 120, 1, 0, 0], // 95 model 19 variant 0
        [275, 0, 120, 6, 0, 0], // 96 model 19 variant 1
        [531, 0, 120, 10, 0, 0], // 97 model 19 variant 2
        [787, 0, 120, 15, 0, 0], // 98 model 19 variant 3
        [1043, 0, 120, 19, 0, 0], // 99 model 19 variant 4
        [1299, 0, 120, 24, 0, 0], // 100 model 19 variant 5
        [1555, 0, 120, 28, 0, 0], // 101 model 19 variant 6
        [1555, 0, 120, 33, 0, 0], // 102 model 19 variant 6
        [1811, 0, 120, 37, 0, 0], // 103 model 19 variant 7
        [2067, 0, 120, 42, 0, 0], // 104 model 19 variant 8
        [2323, 0, 120, 46, 0, 0], // 105 model 19 variant 9
        [2579, 0, 120, 51, 0, 0], // 106 model 19 variant 10
        [2835, 0, 120, 55, 0, 0], // 107 model 19 variant 11
        [3091, 0, 120, 60, 0, 0], // 108 model 19 variant 12
        [20, 6, 100, 22, 1, 0], // 109 model 20 variant 0
        [276, 6, 100, 36, 2, 0], // 110 model 20 variant 1
        [532, 6, 100, 50, 3, 0], // 111 model 20 variant 2
        [788, 6, 100, 64, 4, 0], // 112 model 20 variant 3
        [1044, 6, 100, 78, 6, 0], // 113 model 20 variant 4
        [0, 0, 100, 1, 0, 0], // 114 unused
        [0, 0, 100, 1, 0, 0], // 115 unused
        [0, 0, 100, 1, 0, 0], // 116 unused
        [0, 0, 100, 1, 0, 0], // 117 unused
        [0, 0, 100, 1, 0, 0], // 118 unused
        [0, 0, 100, 1, 0, 0], // 119 unused
        [21, 0, 100, 24, 0, 0], // 120 model 21 variant 0
        [277, 0, 100, 42, 1, 0], // 121 model 21 variant 1
        [533, 0, 100, 60, 3, 0], // 122 model 21 variant 2
        [22, 6, 100, 25, 2, 0], // 123 model 22 variant 0
        [278, 6, 100, 44, 0, 0], // 124 model 22 variant 1
        [534, 6, 100, 63, 4, 0], // 125 model 22 variant 2
        [23, 0, 110, 14, 3, 0], // 126 model 23 variant 0
        [279, 0, 110, 55, 6, 0], // 127 model 23 variant 1
        [24, 0, 90, 11, 4, 0], // 128 model 24 variant 0
        [280, 0, 90, 47, 1, 0], // 129 model 24 variant 1
        [536, 0, 90, 66, 0, 0], // 130 model 24 variant 2
        [25, 6, 110, 9, 0, 0], // 131 model 25 variant 0
        [281, 6, 110, 3, 5, 0], // 132 model 25 variant 1
        [537, 6, 110, 67, 6, 0], // 133 model 25 variant 2
        [26, 0, 100, 30, 1, 0], // 134 model 26 variant 0
        [282, 0, 100, 58, 2, 0], // 135 model 26 variant 1
        [27, 1, 120, 32, 6, 0], // 136 model 27 variant 0
        [283, 1, 120, 62, 3, 0], // 137 model 27 variant 1
        [28, 0, 100, 2, 0, 0], // 138 model 28 variant 0
        [284, 0, 100, 52, 2, 0], // 139 model 28 variant 1
        [540, 0, 100, 70, 1, 0], // 140 model 28 variant 2
        [29, 6, 100, 34, 3, 0], // 141 model 29 variant 0
        [285, 6, 100, 53, 4, 0], // 142 model 29 variant 1
        [541, 6, 100, 72, 0, 0], // 143 model 29 variant 2
        [30, 1, 112, 6, 0, 0], // 144 model 30 variant 0
        [286, 1, 112, 66, 6, 0], // 145 model 30 variant 1
        [31, 0, 100, 7, 4, 0], // 146 model 31 variant 0
        [287, 0, 100, 56, 0, 0], // 147 model 31 variant 1
        [543, 0, 100, 3, 2, 0], // 148 model 31 variant 2
        [32, 0, 90, 8, 6, 0], // 149 model 32 variant 0
        [288, 0, 90, 68, 1, 0], // 150 model 32 variant 1
        [33, 6, 110, 39, 0, 0], // 151 model 33 variant 0
        [289, 6, 110, 58, 3, 0], // 152 model 33 variant 1
        [545, 6, 110, 76, 2, 0], // 153 model 33 variant 2
        [34, 0, 100, 10, 5, 0], // 154 model 34 variant 0
        [290, 0, 100, 70, 0, 0], // 155 model 34 variant 1
        [35, 1, 120, 42, 1, 0], // 156 model 35 variant 0
        [291, 1, 120, 61, 6, 0], // 157 model 35 variant 1
        [547, 1, 120, 80, 0, 0], // 158 model 35 variant 2
        [36, 0, 100, 43, 0, 0], // 159 model 36 variant 0
        [292, 0, 100, 73, 4, 0], // 160 model 36 variant 1
        [37, 6, 100, 10, 2, 0], // 161 model 37 variant 0
        [293, 6, 100, 63, 3, 0], // 162 model 37 variant 1
        [549, 6, 100, 4, 1, 0], // 163 model 37 variant 2
        [38, 1, 120, 46, 0, 0], // 164 model 38 variant 0
        [294, 1, 120, 54, 1, 0], // 165 model 38 variant 1
        [550, 1, 120, 62, 2, 0], // 166 model 38 variant 2
        [806, 1, 120, 70, 3, 0], // 167 model 38 variant 3
        [1062, 1, 120, 5, 4, 0], // 168 model 38 variant 4
        [1318, 1, 120, 86, 5, 0], // 169 model 38 variant 5
        [39, 0, 80, 40, 2, 0], // 170 model 39 variant 0
        [295, 0, 80, 48, 0, 0], // 171 model 39 variant 1
        [551, 0, 80, 56, 1, 0], // 172 model 39 variant 2
        [807, 0, 80, 64, 5, 0], // 173 model 39 variant 3
        [1063, 0, 80, 72, 3, 0], // 174 model 39 variant 4
        [1319, 0, 80, 80, 4, 0], // 175 model 39 variant 5
        [40, 6, 100, 47, 0, 0], // 176 model 40 variant 0
        [296, 6, 100, 66, 6, 0], // 177 model 40 variant 1
        [552, 6, 100, 85, 4, 0], // 178 model 40 variant 2
        [41, 0, 100, 48, 3, 0], // 179 model 41 variant 0
        [297, 0, 100, 78, 1, 0], // 180 model 41 variant 1
        [42, 1, 110, 50, 6, 0], // 181 model 42 variant 0
        [298, 1, 110, 69, 0, 0], // 182 model 42 variant 1
        [554, 1, 110, 88, 2, 0], // 183 model 42 variant 2
        [43, 0, 90, 51, 4, 0], // 184 model 43 variant 0
        [299, 0, 90, 81, 5, 0], // 185 model 43 variant 1
        [44, 6, 100, 52, 1, 0], // 186 model 44 variant 0
        [300, 6, 100, 71, 0, 0], // 187 model 44 variant 1
        [556, 6, 100, 90, 3, 0], // 188 model 44 variant 2
        [45, 0, 100, 53, 2, 0], // 189 model 45 variant 0
        [301, 0, 100, 83, 6, 0], // 190 model 45 variant 1
        [46, 1, 112, 55, 0, 0], // 191 model 46 variant 0
        [302, 1, 112, 91, 3, 0], // 192 model 46 variant 1
        [47, 0, 100, 56, 6, 0], // 193 model 47 variant 0
        [303, 0, 100, 86, 1, 0], // 194 model 47 variant 1
        [48, 6, 110, 57, 4, 0], // 195 model 48 variant 0
        [304, 6, 110, 93, 2, 0], // 196 model 48 variant 1
        [49, 0, 100, 58, 5, 0], // 197 model 49 variant 0
        [305, 0, 100, 88, 0, 0], // 198 model 49 variant 1
        [50, 1, 120, 60, 3, 0], // 199 model 50 variant 0
        [306, 1, 120, 94, 6, 0], // 200 model 50 variant 1
        [51, 0, 90, 61, 0, 0], // 201 model 51 variant 0
        [307, 0, 90, 91, 2, 0], // 202 model 51 variant 1
        [52, 6, 100, 62, 1, 0], // 203 model 52 variant 0
        [308, 6, 100, 95, 4, 0], // 204 model 52 variant 1
        [53, 0, 100, 63, 6, 0], // 205 model 53 variant 0
        [309, 0, 100, 93, 3, 0], // 206 model 53 variant 1
        [54, 1, 110, 65, 2, 0], // 207 model 54 variant 0
        [310, 1, 110, 96, 0, 0], // 208 model 54 variant 1
        [55, 0, 100, 66, 4, 0], // 209 model 55 variant 0
        [311, 0, 100, 94, 1, 0], // 210 model 55 variant 1
        [56, 6, 100, 67, 0, 0], // 211 model 56 variant 0
        [312, 6, 100, 97, 3, 0], // 212 model 56 variant 1
        [57, 0, 90, 68, 5, 0], // 213 model 57 variant 0
        [313, 0, 90, 95, 6, 0], // 214 model 57 variant 1
        [58, 1, 120, 70, 6, 0], // 215 model 58 variant 0
        [314, 1, 120, 84, 0, 0], // 216 model 58 variant 1
        [570, 1, 120, 98, 1, 0], // 217 model 58 variant 2
        [59, 0, 100, 71, 3, 0], // 218 model 59 variant 0
        [315, 0, 100, 97, 2, 0], // 219 model 59 variant 1
        [60, 6, 110, 72, 1, 0], // 220 model 60 variant 0
        [316, 6, 110, 96, 6, 0], // 221 model 60 variant 1
        [61, 0, 100, 3, 0, 0], // 222 model 61 variant 0
        [317, 0, 100, 97, 5, 0], // 223 model 61 variant 1
        [62, 1, 120, 75, 6, 0], // 224 model 62 variant 0
        [318, 1, 120, 98, 2, 0], // 225 model 62 variant 1
        [63, 0, 100, 76, 4, 0], // 226 model 63 variant 0
        [319, 0, 100, 97, 3, 0], // 227 model 63 variant 1
        [64, 0, 100, 77, 0, 0], // 228 model 64 variant 0
        [320, 0, 100, 98, 1, 0], // 229 model 64 variant 1
        [65, 0, 100, 78, 2, 0], // 230 model 65 variant 0
        [321, 0, 100, 98, 6, 0], // 231 model 65 variant 1
        [66, 1, 112, 80, 5, 0], // 232 model 66 variant 0
        [322, 1, 112, 99, 0, 0], // 233 model 66 variant 1
        [67, 0, 100, 82, 3, 0], // 234 model 67 variant 0
        [323, 0, 100, 99, 6, 0], // 235 model 67 variant 1
        [68, 6, 110, 85, 1, 0], // 236 model 68 variant 0
        [324, 6, 110, 99, 4, 0], // 237 model 68 variant 1
        [69, 1, 120, 90, 6, 0], // 238 model 69 variant 0
        [325, 1, 120, 99, 0, 0], // 239 model 69 variant 1
        [70, 1, 100, 99, 0, 0], // 240 model 70 variant 0
        [0, 0, 100, 1, 0, 0], // 241 unused
        [0, 0, 100, 1, 0, 0], // 242 unused
        [0, 0, 100, 1, 0, 0], // 243 unused
        [0, 0, 100, 1, 0, 0], // 244 unused
        [71, 0, 100, 1, 0, 0], // 245 model 71 variant 0
        [327, 0, 100, 8, 1, 0], // 246 model 71 variant 1
        [583, 0, 100, 15, 2, 0], // 247 model 71 variant 2
        [839, 0, 100, 22, 3, 0], // 248 model 71 variant 3
        [1095, 0, 100, 29, 4, 0], // 249 model 71 variant 4
        [1351, 0, 100, 36, 5, 0], // 250 model 71 variant 5
        [1607, 0, 100, 43, 6, 0], // 251 model 71 variant 6
        [1863, 0, 100, 50, 0, 0], // 252 model 71 variant 7
        [2119, 0, 100, 57, 2, 0], // 253 model 71 variant 8
        [2375, 0, 100, 64, 4, 0], // 254 model 71 variant 9
        [72, 6, 100, 4, 0, 0], // 255 model 72 variant 0
        [328, 6, 100, 12, 3, 0], // 256 model 72 variant 1
        [584, 6, 100, 20, 1, 0], // 257 model 72 variant 2
        [840, 6, 100, 29, 4, 0], // 258 model 72 variant 3
        [1096, 6, 100, 37, 2, 0], // 259 model 72 variant 4
        [1352, 6, 100, 45, 6, 0], // 260 model 72 variant 5
        [1608, 6, 100, 54, 5, 0], // 261 model 72 variant 6
        [1864, 6, 100, 62, 0, 0], // 262 model 72 variant 7
        [2120, 6, 100, 70, 1, 0], // 263 model 72 variant 8
        [73, 0, 110, 7, 2, 0], // 264 model 73 variant 0
        [329, 0, 110, 15, 0, 0], // 265 model 73 variant 1
        [585, 0, 110, 24, 4, 0], // 266 model 73 variant 2
        [841, 0, 110, 32, 1, 0], // 267 model 73 variant 3
        [1097, 0, 110, 40, 3, 0], // 268 model 73 variant 4
        [1353, 0, 110, 49, 5, 0], // 269 model 73 variant 5
        [1609, 0, 110, 57, 6, 0], // 270 model 73 variant 6
        [1865, 0, 110, 66, 0, 0], // 271 model 73 variant 7
        [2121, 0, 110, 74, 3, 0], // 272 model 73 variant 8
        [74, 0, 90, 9, 0, 0], // 273 model 74 variant 0
        [330, 0, 90, 17, 6, 0], // 274 model 74 variant 1
        [586, 0, 90, 24, 1, 0], // 275 model 74 variant 2
        [842, 0, 90, 32, 2, 0], // 276 model 74 variant 3
        [1098, 0, 90, 40, 5, 0], // 277 model 74 variant 4
        [1354, 0, 90, 47, 3, 0], // 278 model 74 variant 5
        [1610, 0, 90, 55, 4, 0], // 279 model 74 variant 6
        [1866, 0, 90, 63, 0, 0], // 280 model 74 variant 7
        [2122, 0, 90, 70, 6, 0], // 281 model 74 variant 8
        [2378, 0, 90, 78, 1, 0], // 282 model 74 variant 9
        [75, 1, 110, 12, 3, 0], // 283 model 75 variant 0
        [331, 1, 110, 21, 0, 0], // 284 model 75 variant 1
        [587, 1, 110, 30, 2, 0], // 285 model 75 variant 2
        [843, 1, 110, 38, 6, 0], // 286 model 75 variant 3
        [1099, 1, 110, 47, 1, 0], // 287 model 75 variant 4
        [1355, 1, 110, 56, 4, 0], // 288 model 75 variant 5
        [1611, 1, 110, 64, 5, 0], // 289 model 75 variant 6
        [1867, 1, 110, 73, 0, 0], // 290 model 75 variant 7
        [2123, 1, 110, 82, 2, 0], // 291 model 75 variant 8
        [0, 0, 100, 1, 0, 0], // 292 unused
        [0, 0, 100, 1, 0, 0], // 293 unused
        [0, 0, 100, 1, 0, 0], // 294 unused
        [76, 6, 100, 15, 0, 0], // 295 model 76 variant 0
        [332, 6, 100, 21, 1, 0], // 296 model 76 variant 1
        [588, 6, 100, 28, 2, 0], // 297 model 76 variant 2
        [844, 6, 100, 34, 3, 0], // 298 model 76 variant 3
        [1100, 6, 100, 9, 4, 0], // 299 model 76 variant 4
        [1356, 6, 100, 47, 5, 0], // 300 model 76 variant 5
        [1612, 6, 100, 54, 6, 0], // 301 model 76 variant 6
        [1868, 6, 100, 60, 0, 0], // 302 model 76 variant 7
        [2124, 6, 100, 67, 1, 0], // 303 model 76 variant 8
        [2380, 6, 100, 73, 2, 0], // 304 model 76 variant 9
        [2636, 6, 100, 80, 3, 0], // 305 model 76 variant 10
        [2892, 6, 100, 86, 4, 0], // 306 model 76 variant 11
        [78, 0, 100, 18, 6, 0], // 307 model 78 variant 0
        [334, 0, 100, 25, 0, 0], // 308 model 78 variant 1
        [590, 0, 100, 32, 1, 0], // 309 model 78 variant 2
        [846, 0, 100, 39, 2, 0], // 310 model 78 variant 3
        [1102, 0, 100, 46, 3, 0], // 311 model 78 variant 4
        [1358, 0, 100, 53, 4, 0], // 312 model 78 variant 5
        [1614, 0, 100, 60, 5, 0], // 313 model 78 variant 6
        [1870, 0, 100, 67, 0, 0], // 314 model 78 variant 7
        [2126, 0, 100, 74, 6, 0], // 315 model 78 variant 8
        [2382, 0, 100, 81, 1, 0], // 316 model 78 variant 9
        [2638, 0, 100, 88, 2, 0], // 317 model 78 variant 10
        [81, 10, 100, 72, 6, 0], // 318 model 81 variant 0
        [337, 10, 100, 77, 0, 0], // 319 model 81 variant 1
        [593, 10, 100, 82, 1, 0], // 320 model 81 variant 2
        [849, 10, 100, 86, 3, 0], // 321 model 81 variant 3
        [1105, 10, 100, 91, 5, 0], // 322 model 81 variant 4
        [1361, 10, 100, 96, 6, 0], // 323 model 81 variant 5
        [79, 6, 100, 22, 0, 0], // 324 model 79 variant 0
        [335, 6, 100, 28, 2, 0], // 325 model 79 variant 1
        [591, 6, 100, 35, 4, 0], // 326 model 79 variant 2
        [847, 6, 100, 41, 6, 0], // 327 model 79 variant 3
        [1103, 6, 100, 47, 1, 0], // 328 model 79 variant 4
        [1359, 6, 100, 54, 3, 0], // 329 model 79 variant 5
        [1615, 6, 100, 60, 5, 0], // 330 model 79 variant 6
        [1871, 6, 100, 67, 0, 0], // 331 model 79 variant 7
        [2127, 6, 100, 73, 2, 0], // 332 model 79 variant 8
        [2383, 6, 100, 79, 4, 0], // 333 model 79 variant 9
        [2639, 6, 100, 86, 6, 0], // 334 model 79 variant 10
        [2895, 6, 100, 92, 1, 0], // 335 model 79 variant 11
        [80, 1, 112, 26, 1, 0], // 336 model 80 variant 0
        [336, 1, 112, 33, 0, 0], // 337 model 80 variant 1
        [592, 1, 112, 40, 3, 0], // 338 model 80 variant 2
        [848, 1, 112, 46, 2, 0], // 339 model 80 variant 3
        [1104, 1, 112, 53, 5, 0], // 340 model 80 variant 4
        [1360, 1, 112, 60, 4, 0], // 341 model 80 variant 5
        [1616, 1, 112, 67, 6, 0], // 342 model 80 variant 6
        [1872, 1, 112, 74, 0, 0], // 343 model 80 variant 7
        [2128, 1, 112, 80, 1, 0], // 344 model 80 variant 8
        [2384, 1, 112, 87, 3, 0], // 345 model 80 variant 9
        [2640, 1, 112, 94, 2, 0], // 346 model 80 variant 10
        [77, 9, 100, 72, 6, 0], // 347 model 77 variant 0
        [333, 9, 100, 99, 6, 0], // 348 model 77 variant 1
        [82, 0, 100, 28, 0, 0], // 349 model 82 variant 0
        [338, 0, 100, 32, 1, 0], // 350 model 82 variant 1
        [594, 0, 100, 37, 2, 0], // 351 model 82 variant 2
        [850, 0, 100, 41, 3, 0], // 352 model 82 variant 3
        [1106, 0, 100, 45, 4, 0], // 353 model 82 variant 4
        [1362, 0, 100, 50, 5, 0], // 354 model 82 variant 5
        [1618, 0, 100, 54, 6, 0], // 355 model 82 variant 6
        [1874, 0, 100, 58, 0, 0], // 356 model 82 variant 7
        [2130, 0, 100, 62, 1, 0], // 357 model 82 variant 8
        [2386, 0, 100, 67, 2, 0], // 358 model 82 variant 9
        [2642, 0, 100, 71, 3, 0], // 359 model 82 variant 10
        [2898, 0, 100, 75, 4, 0], // 360 model 82 variant 11
        [3154, 0, 100, 80, 5, 0], // 361 model 82 variant 12
        [3410, 0, 100, 84, 6, 0], // 362 model 82 variant 13
        [3666, 0, 100, 88, 0, 0], // 363 model 82 variant 14
        [3922, 0, 100, 93, 1, 0], // 364 model 82 variant 15
        [4178, 0, 100, 97, 2, 0], // 365 model 82 variant 16
        [83, 6, 100, 30, 6, 0], // 366 model 83 variant 0
        [339, 6, 100, 34, 5, 0], // 367 model 83 variant 1
        [595, 6, 100, 38, 4, 0], // 368 model 83 variant 2
        [851, 6, 100, 43, 3, 0], // 369 model 83 variant 3
        [1107, 6, 100, 47, 2, 0], // 370 model 83 variant 4
        [1363, 6, 100, 51, 1, 0], // 371 model 83 variant 5
        [1619, 6, 100, 56, 0, 0], // 372 model 83 variant 6
        [1875, 6, 100, 60, 6, 0], // 373 model 83 variant 7
        [2131, 6, 100, 64, 5, 0], // 374 model 83 variant 8
        [2387, 6, 100, 68, 4, 0], // 375 model 83 variant 9
        [2643, 6, 100, 72, 3, 0], // 376 model 83 variant 10
        [2899, 6, 100, 77, 2, 0], // 377 model 83 variant 11
        [3155, 6, 100, 81, 1, 0], // 378 model 83 variant 12
        [3411, 6, 100, 85, 0, 0], // 379 model 83 variant 13
        [3667, 6, 100, 90, 6, 0], // 380 model 83 variant 14
        [3923, 6, 100, 94, 5, 0], // 381 model 83 variant 15
        [4179, 6, 100, 98, 4, 0], // 382 model 83 variant 16
        [0, 0, 100, 1, 0, 0], // 383 unused
        [0, 0, 100, 1, 0, 0], // 384 unused
        [0, 0, 100, 1, 0, 0], // 385 unused
        [0, 0, 100, 1, 0, 0], // 386 unused
        [0, 0, 100, 1, 0, 0], // 387 unused
        [0, 0, 100, 1, 0, 0], // 388 unused
        [0, 0, 100, 1, 0, 0], // 389 unused
        [0, 0, 100, 1, 0, 0], // 390 unused
        [0, 0, 100, 1, 0, 0], // 391 unused
        [0, 0, 100, 1, 0, 0], // 392 unused
        [0, 0, 100, 1, 0, 0], // 393 unused
        [0, 0, 100, 1, 0, 0], // 394 unused
        [0, 0, 100, 1, 0, 0], // 395 unused
        [0, 0, 100, 1, 0, 0], // 396 unused
        [0, 0, 100, 1, 0, 0], // 397 unused
        [0, 0, 100, 1, 0, 0], // 398 unused
        [0, 0, 100, 1, 0, 0], // 399 unused
        [0, 0, 100, 1, 0, 0], // 400 unused
        [0, 0, 100, 1, 0, 0], // 401 unused
        [0, 0, 100, 1, 0, 0], // 402 unused
        [0, 0, 100, 1, 0, 0], // 403 unused
        [0, 0, 100, 1, 0, 0], // 404 unused
        [0, 0, 100, 1, 0, 0], // 405 unused
        [0, 0, 100, 1, 0, 0], // 406 unused
    ];
}
