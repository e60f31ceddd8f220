// Chapter 5: the autumn party. Nadia comes (or calls), Ines's exhibition, a midnight-blue dress, the caretaker's
// speech, Oscar's question, a waltz in the great hall as a hidden scene, a post the whole town shares, and the tower.
title: Chapitre 5
title.en: Chapter 5
player: Player
actors: Nadia, Oscar, Vavo, Ines, Gaspard, Player_, Think, Off
var: NamePlayer = ""
var: Theo = ""
var: Curiosite = 0
var: OscarAmi = false
var: CoeurOscar = 0
var: CoeurVavo = 0
var: InesAmie = false
var: PullNadia = false
var: SceneFenetre = false
var: SceneSerre = false
var: MentiGardien = false
var: Lanterne = false
var: Carnet = false
var: SceneBibliotheque = false
var: PhotoPartagee = false
var: NadiaVient = false
var: ClefLaiton = false
var: SceneAtelier = false
var: PromesseVavo = false
var: RobeNuit = false
var: SceneDanse = false
var: Bouquet = false
var: SceneAube = false
emphasis: 1 #C0392B bold
emphasis: 2 #6C4AB6 italic

@Conv Nadia
Nadia: C'EST LE 31 !!!
  en: IT'S THE 31ST!!!
Nadia: Je suis sur le quai de ta gare minuscule. Il y a une vache dans le champ d'en face. Elle me juge.
  en: I'm on the platform of your tiny station. There's a cow in the field opposite. She's judging me.
  if: NadiaVient
Nadia: I=Pictures/gare
  en: I=Pictures/gare
  if: NadiaVient
Nadia: J'ai mis le jumeau du pull vert. On va être assorties, c'est non négociable.
  en: I'm wearing the green jumper's twin. We're going to match, it's not up for discussion.
  if: NadiaVient and PullNadia
Nadia: Je n'ai pas pu me libérer... Mais je suis en visio à vingt heures pile, téléphone posé sur le buffet. Promis.
  en: I couldn't get free... But I'll be on video at eight sharp, phone propped on the buffet. Promise.
  if: not NadiaVient
Nadia: Et j'ai une surprise. Dans ma valise, il y a une robe. Bleu nuit. Elle attendait une occasion depuis trois ans.
  en: And I've got a surprise. In my suitcase there's a dress. Midnight blue. It's been waiting three years for an occasion.
  if: NadiaVient
Nadia: Et j'ai une surprise. Je t'ai fait livrer une robe. Bleu nuit. Le livreur m'a dit qu'il la déposait chez ton gardien.
  en: And I've got a surprise. I had a dress delivered to you. Midnight blue. The courier said he'd leave it with your caretaker.
  if: not NadiaVient
> OBJ=¤OBJ=RobeNuit¤La robe bleu nuit. Évidemment.
  en: OBJ=¤OBJ=RobeNuit¤The midnight-blue dress. Obviously.
  do: RobeNuit = true
  -> robe
> Je garde ma tenue. Je suis bien comme ça.
  en: I'll keep my outfit. I'm fine like this.
  Nadia: Tu as raison. Tu es parfaite comme ça. Et puis la robe, je la mettrai moi.
    en: You're right. You're perfect as you are. And anyway, I'll wear the dress myself.
  -> expo

== robe
Player_: I=Pictures/robe_nuit
  en: I=Pictures/robe_nuit
Nadia: Rgood=Je le savais. Je le savais ! Tu vas faire tomber tout le manoir.
  en: Rgood=I knew it. I knew it! You're going to bring the whole mansion down.
Think: Dans le miroir d'Esther, une inconnue en bleu nuit me regarde. Elle a l'air de quelqu'un qui va se battre.
  en: In Esther's mirror, a stranger in midnight blue looks back at me. She looks like someone about to fight.
@EndPaidContent
-> expo

== expo
@Delay 1.5
@Conv Conv= Theo
Vavo: J'entends déjà la musique d'ici. Les gens montent le son quand ils ont peur de se taire.
  en: I can already hear the music from up here. People turn the volume up when they're afraid of silence.
Vavo: Mon grand-père répète son discours devant le miroir de l'entrée. Il a mis sa cravate à l'envers.
  en: My grandfather is rehearsing his speech in front of the hall mirror. He's put his tie on inside out.
Vavo: Je ne sais pas si je descendrai ce soir. Je ne sais pas ce qu'on fait, quand on existe soudain devant deux cents personnes.
  en: I don't know if I'll come down tonight. I don't know what you do when you suddenly exist in front of two hundred people.
> Descends. Je serai là, au pied de l'escalier.
  en: Come down. I'll be there, at the foot of the stairs.
  do: CoeurVavo += 1
  Vavo: Rgood=Au pied de l'escalier. D'accord. Je me souviendrai de l'endroit exact.
    en: Rgood=At the foot of the stairs. All right. I'll remember the exact spot.
> Fais ce que tu sens. Personne ne t'oblige.
  en: Do what feels right. Nobody's making you.
  Vavo: Merci. C'est la première fois qu'on me laisse choisir, depuis un an.
    en: Thank you. It's the first time anyone's let me choose, in a year.
> Remets d'abord la cravate de ton grand-père à l'endroit.
  en: First put your grandfather's tie the right way round.
  Vavo: C'est fait. Il a grogné. C'est sa façon de dire merci.
    en: Done. He grumbled. It's his way of saying thank you.
  Vavo: ¤S=laugh¤
    en: ¤S=laugh¤
@Delay 2
Off: Sept heures. Le grand salon brille de lampions. Cent ans de visages sont accrochés à des ficelles, avec des pinces à linge.
  en: Seven o'clock. The great hall glows with paper lanterns. A hundred years of faces hang on strings, with clothes pegs.
@Conv Ines
Ines: c'est prêt
  en: it's ready
Ines: I=Pictures/exposition
  en: I=Pictures/exposition
Ines: tu as été la meilleure assistante. pinces à linge comprises
  en: you were the best assistant. clothes pegs included
  if: InesAmie
Ines: gaspard a dit oui pour la photo de 1968. il l'a regardée longtemps. il a dit « elle est bien, cette photo »
  en: gaspard said yes to the 1968 photo. he looked at it for a long time. he said "it's a good photo, that one"
Ines: et j'ai mis celle de la serre au milieu. esther et auguste. les gens s'arrêtent devant
  en: and i put the greenhouse one in the middle. esther and auguste. people stop in front of it
Ines: oscar a décoré le palmier de la serre avec des guirlandes. il dit que c'est botaniquement neutre
  en: oscar decorated the greenhouse palm with fairy lights. he says it's botanically neutral
Ines: la photo de la serre, tout le monde sait qu'elle existe grâce à oscar. il l'a racontée à la moitié du quartier
  en: everyone knows about the greenhouse photo thanks to oscar. he told half the neighbourhood
  if: PhotoPartagee
Ines: et pour une fois je ne lui en veux pas
  en: and for once i'm not cross with him
  if: PhotoPartagee
> Ines, c'est magnifique. Tu as rendu la maison vivante.
  en: Ines, it's wonderful. You've brought the house to life.
  do: InesAmie = true
  Ines: Rgood=non. elle l'était déjà. j'ai juste allumé la lumière
    en: Rgood=no. it already was. i just switched the light on
> Il y a du monde ?
  en: Are there many people?
  Ines: deux cents. la boulangère. la mairie. et une dame de la fondation en tailleur gris qui ne sourit pas
    en: two hundred. the baker. the town hall. and a lady from the foundation in a grey suit who doesn't smile
Ines: madame aubrac. la fondation. elle prend des notes sur un carnet. elle ne regarde pas les photos
  en: madame aubrac. the foundation. she's taking notes in a notebook. she doesn't look at the photos
@Checkpoint
@Delay 1.5
@Conv Gaspard
Gaspard: Mademoiselle. On m'a demandé de dire quelques mots. Je n'ai jamais fait de discours.
  en: Miss. I've been asked to say a few words. I have never made a speech.
Gaspard: Vous m'avez menti une fois, pour la serre. Mais vous êtes montée là-haut, et vous avez tenu bon. Je vous pardonne.
  en: You lied to me once, about the greenhouse. But you went up there, and you held firm. I forgive you.
  if: MentiGardien
Gaspard: Vous ne m'avez jamais menti. Alors je vais dire la vérité, ce soir, devant tout le monde.
  en: You have never lied to me. So tonight I shall tell the truth, in front of everyone.
  if: not MentiGardien
> Vous allez y arriver, Gaspard. Parlez d'Auguste.
  en: You can do it, Gaspard. Talk about Auguste.
  Gaspard: Rgood=D'Auguste. Oui. Et d'elle.
    en: Rgood=About Auguste. Yes. And about her.
> Voulez-vous que je lise à votre place ?
  en: Would you like me to read it for you?
  Gaspard: Non. Certaines choses doivent être dites par la bonne voix. Merci quand même.
    en: No. Some things must be said by the right voice. Thank you all the same.
Off: Gaspard se tient devant la photo de 1968. Il parle de son père, renvoyé à dix-neuf ans. D'une dame seule qui lui donnait des violettes. Le salon se tait.
  en: Gaspard stands in front of the 1968 photo. He speaks of his father, sent away at nineteen. Of a lonely lady who gave him violets. The hall falls silent.
Off: Après le discours, il t'écrit depuis un coin du salon, les mains encore tremblantes.
  en: After the speech, he writes to you from a corner of the hall, his hands still shaking.
Gaspard: Esther a passé sa dernière soirée dans la tour, à remonter l'horloge. Elle s'est arrêtée cette nuit-là.
  en: Esther spent her last evening in the tower, winding the clock. It stopped that night.
Gaspard: Je n'ai jamais osé y toucher. Mon petit-fils vous a donné la clé de remontoir, je crois.
  en: I never dared touch it. My grandson gave you the winding key, I believe.
Think: « Là où les heures se sont arrêtées. » La tour. C'était la tour, depuis le début.
  en: "Where the hours stopped." The tower. It was the tower, all along.
  if: Carnet
Gaspard: Madame Aubrac dit que le conseil signe demain à dix heures. Sans testament, rien ne les arrêtera. — G.
  en: Madame Aubrac says the board signs tomorrow at ten. Without a will, nothing will stop them. — G.
@Delay 1.5
@Conv Oscar
Oscar: J'ai fait deux cents madeleines. Il en reste quatre. Je suis un homme comblé.
  en: I made two hundred madeleines. There are four left. I'm a fulfilled man.
Oscar: Ta robe. Enfin. Je veux dire. Tu es très... bleue. Non. Tu es très belle.
  en: Your dress. I mean. You're very... blue. No. You're very beautiful.
  if: RobeNuit
Oscar: Est-ce que je peux te dire quelque chose ? Loin du bruit. Sur le perron.
  en: Can I tell you something? Away from the noise. On the front steps.
Oscar: Depuis le premier soir, depuis le côté brûlé de la tarte, j'ai envie de te raconter toutes les histoires de la maison. Et d'en écrire une nouvelle. Avec toi.
  en: Since the first night, since the burnt side of the tart, I've wanted to tell you every story of the house. And to write a new one. With you.
  if: CoeurOscar >= 6
Oscar: Tu es devenue ma meilleure amie ici. Je voulais que tu le saches, au cas où la maison disparaîtrait demain.
  en: You've become my best friend here. I wanted you to know, in case the house disappears tomorrow.
  if: CoeurOscar < 6
> Moi aussi, Oscar. Moi aussi.
  en: Me too, Oscar. Me too.
  do: CoeurOscar += 3
  Oscar: Rgood=Alors demain, quoi qu'il arrive, je te fais une tarte. Sans côté brûlé.
    en: Rgood=Then tomorrow, whatever happens, I'll make you a tart. With no burnt side.
> Tu comptes beaucoup pour moi. Comme un ami très cher.
  en: You mean a lot to me. As a very dear friend.
  do: OscarAmi = true
  Oscar: D'accord. Un ami très cher. C'est déjà énorme. Je le prends, et je le garde.
    en: All right. A very dear friend. That's already huge. I'll take it, and keep it.
  Think: Il sourit quand même. Oscar sourit toujours quand même.
    en: He smiles anyway. Oscar always smiles anyway.
@Checkpoint
@Delay 1.5
@Conv Nadia
Nadia: Rapport d'urgence depuis le buffet.
  en: Emergency report from the buffet.
Nadia: Je viens de rencontrer ton pâtissier. Il m'a donné trois madeleines et un cours sur les fougères. Je l'adore.
  en: I've just met your baker. He gave me three madeleines and a lecture on ferns. I adore him.
  if: NadiaVient
Nadia: Ton pâtissier m'a tenu le téléphone pendant vingt minutes pour que je voie l'expo. Je l'adore.
  en: Your baker held the phone up for twenty minutes so I could see the exhibition. I adore him.
  if: not NadiaVient
Nadia: Et ton gardien a pleuré pendant son discours. Moi aussi. La boulangère aussi. Tout le monde, en fait.
  en: And your caretaker cried during his speech. So did I. So did the baker. Everyone, really.
> Et moi qui pensais être la seule à pleurer.
  en: And there I was thinking I was the only one crying.
  Nadia: Tu n'as jamais été la seule à quoi que ce soit, ma poule. C'est pour ça que je t'aime.
    en: You've never been the only one at anything, chicken. That's why I love you.
  Nadia: ¤S=heart¤
    en: ¤S=heart¤
> Il manque encore la lettre, Nadia. Tout ça ne suffira pas.
  en: We still don't have the letter, Nadia. All this won't be enough.
  do: Curiosite += 1
  Nadia: Rgood=Alors on la trouvera. Toi, tu trouves toujours. Même mes clés, dans le congélateur.
    en: Rgood=Then we'll find it. You always find things. Even my keys, in the freezer.
@Delay 2
Off: Soudain, trois notes au piano. Do, mi, la. Le salon se retourne.
  en: Suddenly, three notes on the piano. C, E, A. The whole hall turns round.
@Conv Conv= Theo
Vavo: Je suis en haut de l'escalier. Tout le monde peut me voir. C'est terrifiant.
  en: I'm at the top of the stairs. Everyone can see me. It's terrifying.
Vavo: Tu as tenu ta promesse. Alors c'est moi qui descends. C'est mon secret, c'est à moi de le dire.
  en: You kept your promise. So I'm the one coming down. It's my secret, so it's mine to tell.
  if: PromesseVavo
Vavo: Tu voulais que je parle aux autres. Tu avais raison. Je descends.
  en: You wanted me to talk to the others. You were right. I'm coming down.
  if: not PromesseVavo
Off: Il descend. Gaspard pose une main sur son épaule et dit simplement : « Mon petit-fils. » Personne ne dit rien, puis Ines applaudit. Puis tout le monde.
  en: He comes down. Gaspard lays a hand on his shoulder and simply says: "My grandson." Nobody speaks, then Ines claps. Then everyone.
Vavo: Mes jambes tremblent. Ne le dis à personne. Enfin, si, dis-le à Ines. Elle voudra une photo.
  en: My legs are shaking. Don't tell anyone. Well, do tell Ines. She'll want a picture.
Vavo: Il y a un vieux phonographe dans le coin. Il joue encore une valse. Une seule.
  en: There's an old gramophone in the corner. It still plays one waltz. Just one.
> SCE=¤SCE=SceneDanse¤Alors dansons-la.
  en: SCE=¤SCE=SceneDanse¤Then let's dance it.
  do: SceneDanse = true; CoeurVavo += 2
  -> valse
> Je reste avec les autres au buffet. Va voir ton grand-père.
  en: I'll stay with the others at the buffet. Go and see your grandfather.
  Vavo: Tu as raison. Il tremble. Je crois qu'il n'a jamais été aussi heureux.
    en: You're right. He's shaking. I don't think he's ever been so happy.
  -> post

== valse
Off: La valse grésille. Il danse mal, toi aussi, et c'est parfait. Les lampions tournent au plafond.
  en: The waltz crackles. He dances badly, so do you, and it's perfect. The paper lanterns spin overhead.
Off: La robe bleu nuit tourne avec vous, comme un morceau de ciel.
  en: The midnight-blue dress swirls with you, like a piece of the sky.
  if: RobeNuit
Vavo: Tu sais ce que j'ai pensé, le premier soir, en entendant ta marche sur le palier ?
  en: Do you know what I thought on the first night, hearing your step on the landing?
> Dis-moi.
  en: Tell me.
  do: CoeurVavo += 1
  Vavo: Rgood=« Enfin quelqu'un qui monte. » Esther l'a attendu toute sa vie. Moi, juste un an.
    en: Rgood="At last, someone coming up." Esther waited for that all her life. I only waited a year.
> Que j'étais folle ?
  en: That I was mad?
  Vavo: Que tu étais courageuse. C'est presque pareil.
    en: That you were brave. It's nearly the same thing.
Off: Le disque s'arrête. Il ne lâche pas ta main tout de suite.
  en: The record stops. He doesn't let go of your hand straight away.
@EndPaidContent
-> post

== post
@Checkpoint
@Conv Nadia
Nadia: Il faut un post. LE post. Celui qui fait trembler la fondation.
  en: We need a post. THE post. The one that makes the foundation shake.
Nadia: Je suis là, à côté de toi, avec un verre de cidre et un avis très fort sur tout.
  en: I'm right here next to you with a glass of cider and very strong opinions about everything.
  if: NadiaVient
@OpenVazaduriz
> I,fete=Vazaduriz/fete
> I,exposition=Vazaduriz/exposition
> I,lampions=Vazaduriz/lampions
== legende
> T=Deux cents personnes. Cent ans d'histoire. Une seule maison. #SauvonsMirelune
  en: T=Two hundred people. A hundred years of history. One house. #SaveMirelune
> T=Ce soir, un petit-fils est descendu de l'étage fermé. Demain, on signe ou on s'aime ?
  en: T=Tonight a grandson came down from the closed floor. Tomorrow, do we sign or do we care?
> T=La maison de tout le monde ¤S=love¤
  en: T=Everybody's house ¤S=love¤
@Follower 150,300
@Like fete=120,200
@Like exposition=100,180
@Like lampions=110,190
@Comment fete=nadia_h,MEILLEURE SOIRÉE DE MA VIE et j'ai fait des gardes de Noël
  en: fete=nadia_h,BEST NIGHT OF MY LIFE and I've worked Christmas shifts
@Comment fete=oscar.bzh,Il reste zéro madeleine. Mission accomplie.
  en: fete=oscar.bzh,Zero madeleines left. Mission accomplished.
@Comment exposition=ines.argentique,merci à tous les visages. vous êtes la maison
  en: exposition=ines.argentique,thank you to every face. you are the house
@Comment exposition=Vavo,Ma grand-mère de cœur et mon grand-père de sang, au même mur. Merci, Ines.
  en: exposition=Vavo,My heart's grandmother and my blood grandfather, on the same wall. Thank you, Ines.
@Comment lampions=oscar.bzh,La maison n'a jamais été aussi lumineuse.
  en: lampions=oscar.bzh,The house has never been so bright.
@Comment lampions=nadia_h,Partagé 12 fois par ma mère. Elle ne sait même pas où c'est.
  en: lampions=nadia_h,Shared 12 times by my mother. She doesn't even know where it is.
@Comment arrivee=oscar.bzh,Le premier soir. Regarde comme on était loin.
  en: arrivee=oscar.bzh,The first night. Look how far we've come.
@CloseVazaduriz
@Conv Ines
Ines: ton post a été partagé quatre mille fois. la mairie a appelé madame aubrac
  en: your post has been shared four thousand times. the town hall rang madame aubrac
Ines: elle a dit : « sans document, les sentiments ne comptent pas ». elle a dit ça. avec sa bouche
  en: she said: "without a document, feelings don't count". she said that. out loud
> Alors on trouvera le document. Cette nuit.
  en: Then we'll find the document. Tonight.
  do: Curiosite += 1
  Ines: Rgood=prends ton appareil. je veux dire ton téléphone. je veux dire : prends des photos
    en: Rgood=take your camera. i mean your phone. i mean: take pictures
> Je suis si fatiguée, Ines.
  en: I'm so tired, Ines.
  Ines: je sais. mais demain à dix heures on pourra dormir. ou pleurer. ou les deux
    en: i know. but after ten tomorrow we can sleep. or cry. or both
@Delay 1.5
@Conv Gaspard
Gaspard: Mademoiselle. Mon petit-fils m'a dit où vous alliez, cette nuit.
  en: Miss. My grandson told me where you are going tonight.
Gaspard: La tour n'est pas chauffée. Il y a une écharpe sur le portemanteau de la loge. Elle était à ma mère.
  en: The tower is not heated. There is a scarf on the coat stand in the lodge. It was my mother's.
> Venez avec nous, Gaspard. C'est votre histoire aussi.
  en: Come with us, Gaspard. It's your story too.
  Gaspard: Cent dix-neuf marches, à mon âge ? Non. Mais je laisserai la lumière de la loge allumée. Toute la nuit.
    en: A hundred and nineteen steps, at my age? No. But I shall leave the lodge light on. All night.
> On la trouvera, Gaspard. Je vous le promets.
  en: We'll find it, Gaspard. I promise you.
  do: CoeurVavo += 1
  Gaspard: Rgood=Je vous crois. Vous êtes déjà montée une fois. Vous monterez encore.
    en: Rgood=I believe you. You have gone up once already. You will go up again.
Think: L'écharpe sent la lavande. Comme ma chambre, le premier jour.
  en: The scarf smells of lavender. Like my room, on the first day.
@Delay 2
Off: Minuit moins vingt. Les lampions s'éteignent un à un. Dans ta poche, la clé de remontoir est chaude.
  en: Twenty to midnight. The paper lanterns go out one by one. In your pocket, the winding key is warm.
@Conv Conv= Theo
Vavo: La tour. Maintenant. Onze heures quarante, comme ce soir-là.
  en: The tower. Now. Twenty to midnight, like that night.
Vavo: Merci pour la valse. Je n'oublierai jamais.
  en: Thank you for the waltz. I'll never forget it.
  if: SceneDanse
Player_: J'arrive.
  en: On my way.
Think: L'escalier de la tour a cent dix-neuf marches. Je les compte, pour ne pas penser à demain.
  en: The tower stairs have a hundred and nineteen steps. I count them so as not to think about tomorrow.
@End
