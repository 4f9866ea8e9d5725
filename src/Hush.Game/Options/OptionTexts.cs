/*
 * Turns a language index and a text id into the string that the options controls and the intro
 * subtitles put on screen. Both Get overloads go through Row, which picks the language's row, and
 * then index that row by id, so a constant above the table means the same place in each language.
 * The strings are ready to use as written except the Hindi ones, which Row passes through
 * HindiCorrector and writes back into the table the first time that row is requested. That table
 * and the flag recording the correction are the shared state, and both last as long as the
 * process.
 */
using Hush.Game.I18n;

namespace Hush.Game.Options;

/// <summary>
/// The texts of the desktop settings, the brightness screen, the captions and the intro subtitles, one row per
/// language index like the other tables. The font build reads this file, so every font carries these characters.
/// </summary>
public static class OptionTexts
{
    /// <summary>Row indices of the texts, named for the code that shows them.</summary>
    public const int MoreSettings = 0, TabGeneral = 1, TabControls = 2, FieldOfView = 3, MouseSensitivity = 4,
        MusicVolume = 5, EffectsVolume = 6, InvertLook = 7, HeadBob = 8, ViewShake = 9, Fullscreen = 10, VSync = 11,
        Captions = 12, Subtitles = 13, Brightness = 14, Back = 15, ResetKeys = 16, PressKey = 17, FirstAction = 18,
        BrightnessHint = 28, Done = 29, Steps = 30, Left = 31, Right = 32, Above = 33, Below = 34, Near = 35,
        DoorOpens = 36, DoorCloses = 37, Rage = 38, Telephone = 39, Scare = 40, FirstIntroLine = 41, RenderScale = 45,
        Automatic = 46;

    /// <summary>How many lines the intro broadcast has.</summary>
    public const int IntroLines = 4;

    /// <summary>
    /// The outer index is the language: 0 English, 1 Russian, 2 Chinese, 3 Hindi, 4 Portuguese, 5
    /// Spanish, 6 French, 7 Korean. Each row holds 47 strings, ids 0 to 46, in the order of the
    /// constants, so a text must be added at the same place in all eight rows and the constants
    /// after it moved up. Ids 18 to 27 are the action names, counted from FirstAction, and 41 to 44
    /// the broadcast's sentences, counted from FirstIntroLine. Only the references are readonly:
    /// the strings of the Hindi row are replaced at run time.
    /// </summary>
    private static readonly string[][] Rows =
    [
        [
            "More settings", "Picture and sound", "Controls", "Field of view", "Mouse and pad sensitivity",
            "Music volume", "Effects volume", "Invert vertical look", "Head bob", "View shake", "Fullscreen",
            "Vertical sync", "Captions for sounds", "Intro subtitles", "Brightness", "Back", "Reset to defaults",
            "Press a key", "Walk forward", "Walk back", "Step left", "Step right", "Jump", "Interact", "Drop",
            "Shoot / set trap", "Pause", "Capture the mouse",
            "Adjust until the left mark is barely visible", "Done",
            "Footsteps", "left", "right", "above", "below", "nearby",
            "A door opens", "A door closes", "He roars with rage", "The telephone rings", "Something lunges at you",
            "Breaking news.", "A killer has escaped and is hiding somewhere in our town.",
            "He is armed and very dangerous.", "Lock your doors and stay inside.",
            "Picture sharpness", "Automatic",
        ],
        [
            "Ещё настройки", "Изображение и звук", "Управление", "Поле зрения", "Чувствительность мыши и геймпада",
            "Громкость музыки", "Громкость эффектов", "Инвертировать обзор по вертикали", "Покачивание камеры",
            "Тряска камеры", "Полный экран", "Вертикальная синхронизация", "Субтитры к звукам", "Субтитры вступления",
            "Яркость", "Назад", "Сбросить", "Нажмите клавишу", "Вперёд", "Назад", "Влево", "Вправо", "Прыжок",
            "Действие", "Бросить", "Выстрел / поставить капкан", "Пауза", "Захват мыши",
            "Настройте так, чтобы левый знак был едва виден", "Готово",
            "Шаги", "слева", "справа", "сверху", "снизу", "рядом",
            "Открывается дверь", "Закрывается дверь", "Он ревёт от ярости", "Звонит телефон", "Что-то бросается на вас",
            "Срочные новости.", "Сбежавший убийца скрывается где-то в нашем городе.", "Он вооружён и очень опасен.",
            "Заприте двери и не выходите из дома.",
            "Чёткость изображения", "Автоматически",
        ],
        [
            "更多设置", "画面与声音", "操作", "视野", "鼠标与手柄灵敏度", "音乐音量", "音效音量", "反转垂直视角",
            "镜头晃动", "画面震动", "全屏", "垂直同步", "声音字幕", "开场字幕", "亮度", "返回", "恢复默认",
            "请按一个键", "向前走", "向后走", "向左走", "向右走", "跳跃", "互动", "丢下", "射击 / 放置陷阱", "暂停",
            "锁定鼠标", "调整到左边的标记几乎看不见为止", "完成",
            "脚步声", "左边", "右边", "上面", "下面", "附近",
            "门开了", "门关了", "他愤怒地咆哮", "电话响了", "有东西扑向你",
            "突发新闻。", "一名杀手逃脱了，正躲在我们镇上的某个地方。", "他携带武器，非常危险。", "锁好门，待在家里。",
            "画面大小", "按需调整",
        ],
        [
            "और सेटिंग्स", "चित्र और ध्वनि", "नियंत्रण", "दृष्टि क्षेत्र", "माउस और पैड संवेदनशीलता", "संगीत की आवाज़",
            "प्रभावों की आवाज़", "ऊपर-नीचे देखना उलटें", "चलते समय हिलना", "दृश्य का कंपन", "पूर्ण स्क्रीन",
            "वर्टिकल सिंक", "ध्वनियों के कैप्शन", "परिचय के उपशीर्षक", "चमक", "वापस", "डिफ़ॉल्ट पर लौटें",
            "कोई कुंजी दबाएँ", "आगे चलें", "पीछे चलें", "बाएँ चलें", "दाएँ चलें", "कूदें", "क्रिया", "गिराएँ",
            "गोली / जाल लगाएँ", "विराम", "माउस पकड़ें",
            "तब तक बदलें जब तक बायाँ निशान मुश्किल से दिखे", "हो गया",
            "कदमों की आहट", "बाएँ", "दाएँ", "ऊपर", "नीचे", "पास में",
            "दरवाज़ा खुलता है", "दरवाज़ा बंद होता है", "वह गुस्से से दहाड़ता है", "टेलीफ़ोन बजता है",
            "कुछ आप पर झपटता है",
            "ताज़ा ख़बर।", "एक हत्यारा भाग निकला है और हमारे शहर में कहीं छिपा है।", "वह हथियारबंद और बहुत ख़तरनाक है।",
            "अपने दरवाज़े बंद करें और घर के अंदर रहें।",
            "चित्र की स्पष्टता", "स्वचालित",
        ],
        [
            "Mais opções", "Imagem e som", "Controles", "Campo de visão", "Sensibilidade do mouse e do controle",
            "Volume da música", "Volume dos efeitos", "Inverter o olhar vertical", "Balanço da cabeça",
            "Tremor da câmera", "Tela cheia", "Sincronização vertical", "Legendas dos sons", "Legendas da abertura",
            "Brilho", "Voltar", "Restaurar padrões", "Pressione uma tecla", "Andar para frente", "Andar para trás",
            "Ir para a esquerda", "Ir para a direita", "Pular", "Interagir", "Largar", "Atirar / armar armadilha",
            "Pausa", "Prender o mouse",
            "Ajuste até a marca da esquerda ficar quase invisível", "Pronto",
            "Passos", "à esquerda", "à direita", "acima", "abaixo", "perto",
            "Uma porta se abre", "Uma porta se fecha", "Ele ruge de raiva", "O telefone toca", "Algo avança sobre você",
            "Notícia urgente.", "Um assassino fugiu e está escondido em algum lugar da nossa cidade.",
            "Ele está armado e é muito perigoso.", "Tranquem as portas e fiquem em casa.",
            "Nitidez da imagem", "Automática",
        ],
        [
            "Más ajustes", "Imagen y sonido", "Controles", "Campo de visión", "Sensibilidad del ratón y del mando",
            "Volumen de la música", "Volumen de los efectos", "Invertir la mirada vertical", "Balanceo de la cabeza",
            "Temblor de la cámara", "Pantalla completa", "Sincronización vertical", "Subtítulos de sonidos",
            "Subtítulos de la introducción", "Brillo", "Volver", "Restablecer", "Pulsa una tecla", "Avanzar",
            "Retroceder", "Ir a la izquierda", "Ir a la derecha", "Saltar", "Interactuar", "Soltar",
            "Disparar / poner trampa", "Pausa", "Capturar el ratón",
            "Ajusta hasta que la marca izquierda apenas se vea", "Listo",
            "Pasos", "a la izquierda", "a la derecha", "arriba", "abajo", "cerca",
            "Se abre una puerta", "Se cierra una puerta", "Ruge de rabia", "Suena el teléfono", "Algo se abalanza sobre ti",
            "Última hora.", "Un asesino se ha escapado y se esconde en algún lugar de nuestra ciudad.",
            "Va armado y es muy peligroso.", "Cierren las puertas y quédense en casa.",
            "Nitidez de la imagen", "Automática",
        ],
        [
            "Plus de réglages", "Image et son", "Commandes", "Champ de vision", "Sensibilité de la souris et de la manette",
            "Volume de la musique", "Volume des effets", "Inverser le regard vertical", "Balancement de la tête",
            "Tremblement de la vue", "Plein écran", "Synchronisation verticale", "Sous-titres des sons",
            "Sous-titres de l'introduction", "Luminosité", "Retour", "Par défaut", "Appuyez sur une touche",
            "Avancer", "Reculer", "Aller à gauche", "Aller à droite", "Sauter", "Agir", "Lâcher",
            "Tirer / poser le piège", "Pause", "Capturer la souris",
            "Réglez jusqu'à ce que la marque de gauche soit à peine visible", "Terminé",
            "Des pas", "à gauche", "à droite", "au-dessus", "en dessous", "tout près",
            "Une porte s'ouvre", "Une porte se ferme", "Il rugit de rage", "Le téléphone sonne", "Quelque chose se jette sur vous",
            "Flash spécial.", "Un tueur s'est évadé et se cache quelque part dans notre ville.",
            "Il est armé et très dangereux.", "Fermez vos portes à clé et restez chez vous.",
            "Netteté de l'image", "Automatique",
        ],
        [
            "추가 설정", "화면과 소리", "조작", "시야", "마우스와 패드 감도", "음악 음량", "효과음 음량", "상하 시점 반전",
            "머리 흔들림", "화면 흔들림", "전체 화면", "수직 동기화", "소리 자막", "도입부 자막", "밝기", "뒤로",
            "기본값으로", "키를 누르세요", "앞으로", "뒤로 걷기", "왼쪽으로", "오른쪽으로", "점프", "상호작용",
            "내려놓기", "쏘기 / 덫 놓기", "일시정지", "마우스 고정",
            "왼쪽 표시가 겨우 보일 때까지 조절하세요", "완료",
            "발소리", "왼쪽", "오른쪽", "위쪽", "아래쪽", "가까이",
            "문이 열린다", "문이 닫힌다", "그가 분노로 포효한다", "전화가 울린다", "무언가 당신에게 달려든다",
            "속보입니다.", "살인범이 탈출해 우리 마을 어딘가에 숨어 있습니다.", "그는 무장했으며 매우 위험합니다.",
            "문을 잠그고 집 안에 머무르십시오.",
            "화면 크기", "자동",
        ],
    ];

    /// <summary>
    /// Tells whether the Hindi row already holds corrected strings. It must keep step with the
    /// table: cleared on its own, it would send text that is already corrected through the
    /// corrector again.
    /// </summary>
    private static bool _hindiCorrected;

    /// <summary>Text <paramref name="id"/> in the current language.</summary>
    public static string Get(int id) => Row(Translations.currentLanguage)[id];

    /// <summary>Text <paramref name="id"/> in language <paramref name="language"/> (English outside 0..7).</summary>
    public static string Get(int language, int id) => Row(language)[id];

    /// <summary>How many texts each row holds.</summary>
    public static int Count => Rows[0].Length;

    /// <summary>
    /// Gives the whole row for a language, so the caller only has to index it. It returns the
    /// table's own array and not a copy, which is why it stays private and the public methods hand
    /// out single strings. The id is not checked here: one outside 0 to 46 makes the caller's
    /// indexing throw.
    /// </summary>
    private static string[] Row(int language)
    {
        // An unknown language falls back to English instead of throwing: with eight rows, -1 and 8
        // both become 0, so Get(8, 15) gives "Back" while Get(5, 15) gives "Volver". The check
        // comes first so that the code below works with a valid index.
        if (language < 0 || language >= Rows.Length)
            language = 0;
        // The correction waits until Hindi is asked for, so a run that never requests it does no
        // such work. The test looks at the requested language, not the current one, so
        // Get(Translations.Hindi, id) also triggers it while another language is being played.
        // Translations.Hindi has to stay equal to the position of the Hindi row, otherwise another
        // language's strings would be rewritten.
        if (language == Translations.Hindi && !_hindiCorrected)
        {
            // Corrected once per process: the Hindi font holds the shaped forms at the corrector's code points.
            var row = Rows[Translations.Hindi];
            // Each string is replaced in place, at its own index, so the ids stay valid and the
            // row keeps its length. The whole row is done in one go, because a single flag covers
            // all its strings.
            for (var i = 0; i < row.Length; i++)
                row[i] = HindiCorrector.Correct(row[i]);
            // From here on, later Hindi requests skip the loop and read the stored results, which
            // keeps lookups cheap for labels that are refreshed often.
            _hindiCorrected = true;
        }
        // Read from the table only after the correction, so the very first Hindi request already
        // gets the corrected strings.
        return Rows[language];
    }
}
