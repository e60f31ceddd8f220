// Chapter 2: the letter under the door. Oscar's lantern, the greenhouse at midnight as a hidden scene, the caretaker's
// questions, a second post, and a photograph from 1961 in Ines's archives.
title: Chapitre 2
title.en: Chapter 2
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

@Conv Oscar
Oscar: Bien dormi ? Tu as l'air d'avoir vu un fantôme.
  en: Sleep well? You look like you've seen a ghost.
Oscar: Je t'ai croisée dans l'escalier, tu tenais une enveloppe comme si elle allait s'envoler.
  en: I passed you on the stairs, you were holding an envelope as if it might fly away.
Oscar: Et tu as encore ton regard de détective. Je commence à le reconnaître.
  en: And you've got your detective look again. I'm starting to recognise it.
  if: Curiosite >= 3
> J'ai trouvé une lettre sous ma porte. Sans timbre.
  en: I found a letter under my door. No stamp.
  do: Curiosite += 1
> Pas vraiment. La maison fait des bruits toute la nuit.
  en: Not really. The house makes noises all night.
  Oscar: Le radiateur qui tousse ? Je t'avais prévenue.
    en: The radiator that coughs? I did warn you.
  Player_: Non... pas le radiateur. Et il y avait aussi une lettre sous ma porte.
    en: No... not the radiator. And there was also a letter under my door.
Oscar: Une lettre ? Qu'est-ce qu'elle dit ?
  en: A letter? What does it say?
Player_: I=Pictures/lettre
  en: I=Pictures/lettre
Player_: « La serre, à minuit. Viens seule. »
  en: "The greenhouse, at midnight. Come alone."
Think: L'encre est violette. Le papier sent la cire et la violette, comme le couloir du deuxième.
  en: The ink is violet. The paper smells of wax and violets, like the second-floor hallway.
  if: SceneFenetre
Oscar: La serre est fermée depuis des années... Sois prudente.
  en: The greenhouse has been locked for years... Be careful.
Oscar: Je suis botaniste et je n'ai jamais pu y entrer. Tu te rends compte ? Deux ans à coller mon nez sur les vitres.
  en: I'm a botanist and I've never been able to get in. Can you imagine? Two years with my nose pressed to the glass.
Oscar: Il y a un palmier là-dedans qui touche le toit. Il a survécu à tout le monde.
  en: There's a palm tree in there that touches the roof. It has outlived everyone.
> Tu veux venir avec moi ?
  en: Do you want to come with me?
  do: CoeurOscar += 1
  Oscar: La lettre dit « seule ». Je ne veux pas fâcher un fantôme qui écrit aussi bien.
    en: The letter says "alone". I don't want to upset a ghost with such nice handwriting.
  Oscar: Mais je serai réveillé. Écris-moi si tu as besoin.
    en: But I'll be awake. Text me if you need anything.
> Tu crois que c'est une blague ?
  en: Do you think it's a joke?
  Oscar: Une blague avec une encre violette et une écriture de 1950 ? C'est beaucoup d'efforts pour une blague.
    en: A joke with violet ink and handwriting from 1950? That's a lot of effort for a joke.
Oscar: Si tu y vas, ne prends pas ton téléphone comme lampe. La batterie meurt toujours au pire moment.
  en: If you go, don't use your phone as a torch. The battery always dies at the worst moment.
Oscar: J'ai une vieille lanterne de camping. Elle éclaire comme une petite lune.
  en: I've got an old camping lantern. It shines like a little moon.
> OBJ=¤OBJ=Lanterne¤Tu me la prêtes ?
  en: OBJ=¤OBJ=Lanterne¤Will you lend it to me?
  do: Lanterne = true; CoeurOscar += 1
  -> lanterne
> Mon téléphone suffira, merci.
  en: My phone will do, thanks.
  Oscar: Comme tu veux. Charge-le, au moins.
    en: As you like. Charge it, at least.
  -> ines

== lanterne
Oscar: Je la pose devant ta porte. Il faut tourner la molette doucement, elle est capricieuse.
  en: I'll leave it outside your door. You have to turn the knob gently, it's temperamental.
Oscar: I=Pictures/lanterne
  en: I=Pictures/lanterne
Oscar: Rgood=Elle appartenait à mon grand-père. Rapporte-la-moi entière, et toi aussi.
  en: Rgood=It belonged to my grandfather. Bring it back in one piece, and yourself too.
@EndPaidContent
-> ines

== ines
@Delay 1.5
@Conv Ines
Ines: bonjour la 7
  en: morning, number 7
Ines: je suis passée à huit heures comme prévu. la lumière était parfaite
  en: i came by at eight as planned. the light was perfect
  if: InesAmie
Ines: I=Pictures/chambre_matin
  en: I=Pictures/chambre_matin
  if: InesAmie
Ines: je suis passée devant ta porte ce matin. tu dormais. ta fenêtre était ouverte
  en: i walked past your door this morning. you were asleep. your window was open
  if: not InesAmie
Ines: regarde l'appui de la fenêtre. des petits traits gravés dans le bois, par groupes de cinq
  en: look at the window ledge. little lines carved into the wood, in groups of five
Ines: quelqu'un comptait des jours
  en: someone was counting days
Think: Je n'avais pas vu. Il y en a des centaines.
  en: I hadn't noticed. There are hundreds of them.
> Tu sais qui a pu faire ça ?
  en: Do you know who could have done it?
  do: Curiosite += 1
  Ines: la dame qui vivait là. esther. elle attendait quelque chose. ou quelqu'un
    en: the lady who lived there. esther. she was waiting for something. or someone
> J'ai reçu une lettre, Ines. Sans timbre.
  en: I got a letter, Ines. No stamp.
  do: InesAmie = true
  Ines: ah. encore
    en: oh. again
  Ines: il y a dix ans une résidente en a reçu aussi. elle ne les a jamais ouvertes. elle est partie le mois d'après
    en: ten years ago a resident got some too. she never opened them. she left the next month
  Ines: toi tu l'as ouverte. c'est déjà mieux
    en: you opened yours. that's better already
Ines: j'ai photographié cette fenêtre cent fois. je n'avais jamais vu les traits. c'est toi qui les as vus
  en: i've photographed that window a hundred times. i'd never seen the lines. you're the one who saw them
Think: Des centaines de jours comptés. Je me demande si elle a fini par voir arriver ce qu'elle attendait.
  en: Hundreds of days counted. I wonder whether she ever saw what she was waiting for arrive.
Ines: si tu vas quelque part cette nuit, prends des photos. la maison montre des choses qu'elle ne montre pas le jour
  en: if you go somewhere tonight, take pictures. the house shows things at night it never shows by day
@Checkpoint
@Conv Nadia
Nadia: Quoi ?! Une lettre anonyme ? Tu vas y aller ?
  en: What?! An anonymous letter? Are you going?
Nadia: Attends, je m'assois. Je suis en pause, j'ai douze minutes et un yaourt.
  en: Hang on, let me sit down. I'm on break, I've got twelve minutes and a yoghurt.
Nadia: Si c'est un tueur, je viens le chercher moi-même avec mon stéthoscope.
  en: If it's a killer, I'll come and get him myself with my stethoscope.
> SCE=¤SCE=SceneSerre¤J'y vais. À minuit.
  en: SCE=¤SCE=SceneSerre¤I'm going. At midnight.
  do: SceneSerre = true; Curiosite += 2
  -> serre
> Certainement pas. Je reste sous ma couette.
  en: No way. I'm staying under my duvet.
  Nadia: Sage décision. Enfin, sage et un peu décevante.
    en: Wise choice. Well, wise and a little disappointing.
  -> refus

== serre
Nadia: Tu m'envoies un message toutes les dix minutes. TOUTES LES DIX MINUTES.
  en: You text me every ten minutes. EVERY TEN MINUTES.
Off: Minuit. Le parc est couvert de givre. La serre brille sous la lune comme une cage de verre.
  en: Midnight. The park is white with frost. The greenhouse shines under the moon like a glass cage.
Off: La lanterne d'Oscar fait danser les fougères sur les vitres.
  en: Oscar's lantern sets the ferns dancing on the panes.
  if: Lanterne
Off: L'écran du téléphone éclaire à peine ses propres mains.
  en: The phone's screen barely lights its own hands.
  if: not Lanterne
@Conv Conv= Theo
Player_: La porte de la serre n'était pas fermée. Il y avait une lampe allumée.
  en: The greenhouse door wasn't locked. There was a lamp on.
Vavo: Tu es venue. Tant mieux. Ne te retourne pas, s'il te plaît. Pas encore.
  en: You came. Good. Don't turn round, please. Not yet.
Vavo: Regarde les initiales gravées sur la table : E. M.
  en: Look at the initials carved into the table: E. M.
Player_: I=Pictures/initiales
  en: I=Pictures/initiales
Player_: Il y a autre chose à côté. Un « A. » à moitié effacé.
  en: There's something else next to it. An "A.", half worn away.
Vavo: Elles étaient là avant la résidence. Avant tout le monde.
  en: They were here before the residence. Before everyone.
Vavo: Esther venait lire ici les lettres d'Auguste. Derrière les fougères, personne ne pouvait la voir.
  en: Esther used to come here to read Auguste's letters. Behind the ferns, nobody could see her.
> Qui était Auguste ?
  en: Who was Auguste?
  do: Curiosite += 1
  Vavo: Le fils du jardinier. Il avait planté le palmier, le jour de ses seize ans à elle.
    en: The gardener's son. He planted the palm tree on her sixteenth birthday.
> Montre-toi. Je n'ai pas peur.
  en: Show yourself. I'm not afraid.
  do: CoeurVavo += 1
  Vavo: Je sais. C'est pour ça que je t'ai écrit à toi.
    en: I know. That's why I wrote to you.
  Vavo: Mais pas ce soir. Ce soir, je voulais juste que quelqu'un voie la table.
    en: But not tonight. Tonight I just wanted someone to see the table.
Off: Sous la table, un vieux pot de terre. Dedans, des violettes. Quelqu'un les arrose, ici, en secret.
  en: Under the table, an old clay pot. In it, violets. Someone waters them here, in secret.
Player_: Tu arroses des violettes dans une serre fermée depuis des années ?
  en: You water violets in a greenhouse that's been shut for years?
Vavo: Quelqu'un doit le faire. Elles étaient ses préférées.
  en: Someone has to. They were her favourites.
Think: Derrière moi, une porte de verre se referme tout doucement. Des pas sur le gravier. Puis plus rien.
  en: Behind me, a glass door closes very gently. Footsteps on the gravel. Then nothing.
Vavo: Rgood=Merci d'être venue. Personne n'était venu depuis très longtemps.
  en: Rgood=Thank you for coming. Nobody had come in a very long time.
@EndPaidContent
-> gardien

== refus
@Delay 2
@Conv Conv= Theo
Vavo: Tu n'es pas venue. Tu as raison d'être prudente. Je t'aurais dit la même chose.
  en: You didn't come. You're right to be careful. I'd have told you the same.
Vavo: La serre attendra. Elle a l'habitude.
  en: The greenhouse will wait. It's used to it.
> Qui es-tu, à la fin ?
  en: Who are you, in the end?
  do: Curiosite += 1
  Vavo: Quelqu'un qui cherche une lettre depuis longtemps. Plus longtemps que toi, en tout cas.
    en: Someone who has been looking for a letter for a long time. Longer than you, at least.
> La prochaine fois, peut-être.
  en: Next time, maybe.
  do: CoeurVavo += 1
  Vavo: Rgood=Je garde ce « peut-être ». Bonne nuit.
    en: Rgood=I'll keep that "maybe". Good night.
-> gardien

== gardien
@Delay 1.5
@Conv Gaspard
Gaspard: Bonjour Mademoiselle. Pardon de vous déranger si tôt.
  en: Good morning, Miss. Forgive me for disturbing you so early.
Gaspard: La porte de la serre était ouverte ce matin. Il y avait des traces dans le givre.
  en: The greenhouse door was open this morning. There were footprints in the frost.
  if: SceneSerre
Gaspard: Étiez-vous dans la serre cette nuit ?
  en: Were you in the greenhouse last night?
  if: SceneSerre
Gaspard: Quelqu'un a ouvert la serre cette nuit. Vous n'avez rien entendu ?
  en: Someone opened the greenhouse last night. You didn't hear anything?
  if: not SceneSerre
> Non, je dormais.
  en: No, I was asleep.
  if: SceneSerre
  do: MentiGardien = true
  Gaspard: Bien. Les traces étaient petites. Je me serai trompé.
    en: Very well. The footprints were small. I must have been mistaken.
  Think: Je n'aime pas lui mentir. Il a l'air si fatigué.
    en: I don't like lying to him. He looks so tired.
> Oui, c'était moi. Quelqu'un m'avait écrit une lettre.
  en: Yes, it was me. Someone had written me a letter.
  if: SceneSerre
  Gaspard: Une lettre...
    en: A letter...
  Gaspard: Rgood=Merci de me le dire. Vous êtes honnête. Ne perdez pas cette lettre, Mademoiselle.
    en: Rgood=Thank you for telling me. You are honest. Don't lose that letter, Miss.
> Rien entendu, non.
  en: Nothing, no.
  if: not SceneSerre
  do: MentiGardien = true
  Gaspard: Bien. Les vieilles portes s'ouvrent parfois toutes seules. C'est ce que je me dis.
    en: Very well. Old doors sometimes open by themselves. That's what I tell myself.
> Rien entendu. Mais j'ai reçu une lettre sans timbre.
  en: Nothing. But I got a letter without a stamp.
  if: not SceneSerre
  Gaspard: Une lettre...
    en: A letter...
  Gaspard: Rgood=Merci de me le dire. Gardez-la précieusement, Mademoiselle.
    en: Rgood=Thank you for telling me. Keep it safe, Miss.
Gaspard: J'ai changé le cadenas de la serre. Pour votre sécurité. — G.
  en: I have changed the greenhouse padlock. For your safety. — G.
Think: Deux fois « pour votre sécurité » en deux jours. Et sa voix tremblait sur le mot « lettre ».
  en: "For your safety" twice in two days. And his words shook on the word "letter".
@Delay 1.5
@Conv Oscar
Oscar: Bonjour. Je n'ai presque pas dormi. J'ai écouté la maison toute la nuit.
  en: Morning. I hardly slept. I listened to the house all night.
Oscar: J'ai entendu la porte du jardin à minuit et quart. Puis plus rien jusqu'à une heure. J'ai compté les minutes.
  en: I heard the garden door at a quarter past midnight. Then nothing until one. I counted the minutes.
  if: SceneSerre
Oscar: Tu n'es pas sortie, hein ? J'ai guetté la porte du jardin jusqu'à une heure. Je suis soulagé. Un peu déçu, aussi.
  en: You didn't go out, did you? I watched the garden door until one. I'm relieved. A bit disappointed, too.
  if: not SceneSerre
> Je vais bien. Merci de t'être inquiété pour moi.
  en: I'm fine. Thank you for worrying about me.
  do: CoeurOscar += 1
  Oscar: Rgood=Je m'inquiète pour les gens que j'aime bien. C'est un défaut de famille.
    en: Rgood=I worry about people I like. It runs in the family.
> Il y a des violettes dans la serre, Oscar. Quelqu'un les arrose.
  en: There are violets in the greenhouse, Oscar. Someone waters them.
  if: SceneSerre
  do: Curiosite += 1
  Oscar: Des violettes ? En octobre, sous verre, sans chauffage ? Il faut les arroser tous les deux jours, au moins.
    en: Violets? In October, under glass, with no heating? You'd have to water them every other day, at least.
  Oscar: Donc quelqu'un entre dans la serre tous les deux jours. Depuis des années. Je suis jaloux et j'ai froid dans le dos.
    en: So someone goes into the greenhouse every other day. For years. I'm jealous and it gives me the shivers.
> Ne t'inquiète pas pour moi. Je suis plus solide que j'en ai l'air.
  en: Don't worry about me. I'm tougher than I look.
  Oscar: Je n'en doute pas. Mais je m'inquiète quand même, c'est gratuit.
    en: I don't doubt it. But I'll worry anyway, it's free.
@Checkpoint
@Delay 1.5
@Conv Nadia
Nadia: Je sors de ma garde, je suis un zombie, mais un zombie curieux.
  en: Just off my shift, I'm a zombie, but a curious zombie.
Nadia: Alors ?? Raconte-moi la serre !! Non, attends, poste d'abord, je veux voir !
  en: So?? Tell me about the greenhouse!! No wait, post first, I want to see!
  if: SceneSerre
Nadia: Poste quelque chose, ça te changera les idées.
  en: Post something, it'll take your mind off things.
  if: not SceneSerre
@Next
> I,cuisine=Vazaduriz/cuisine
> I,escalier=Vazaduriz/escalier
> I,serre=Vazaduriz/serre
== legende
> T=Deuxième jour au manoir. Déjà des secrets.
  en: T=Second day at the mansion. Secrets already.
> T=Petit-déjeuner avec les voisins.
  en: T=Breakfast with the neighbours.
> T=Il y a des maisons qui attendent quelqu'un ¤S=moon¤
  en: T=Some houses are waiting for someone ¤S=moon¤
  do: CoeurVavo += 1
@Follower 5,12
@Like cuisine=3,8
@Like escalier=4,9
@Like serre=6,15
@Comment cuisine=oscar.bzh,Tu as volé mon croissant
  en: cuisine=oscar.bzh,You stole my croissant
@Comment cuisine=nadia_h,Je reconnais ce pyjama. C'est le mien.
  en: cuisine=nadia_h,I recognise those pyjamas. They're mine.
@Comment escalier=ines.argentique,la marche du palier grince en ré mineur
  en: escalier=ines.argentique,the landing step creaks in d minor
@Comment escalier=nadia_h,Cet escalier a clairement vu des choses
  en: escalier=nadia_h,That staircase has clearly seen things
@Comment serre=oscar.bzh,Le palmier !! Je suis jaloux à un point que tu n'imagines pas.
  en: serre=oscar.bzh,The palm tree!! I'm jealous beyond anything you can imagine.
@Comment serre=Vavo,Les fougères se souviennent de tout.
  en: serre=Vavo,The ferns remember everything.
@CloseVazaduriz
@Conv Oscar
Oscar: Joli post. Il a plus de likes que mes deux ans de photos de fougères. C'est injuste.
  en: Nice post. It's got more likes than my two years of fern photos. It's unfair.
Oscar: Le gardien cherche quelqu'un qui serait entré dans la serre cette nuit.
  en: The caretaker is looking for whoever went into the greenhouse last night.
  if: SceneSerre and MentiGardien
Oscar: Le gardien m'a dit que tu lui avais tout raconté. Il avait l'air... soulagé ? C'est étrange.
  en: The caretaker told me you'd told him everything. He looked... relieved? It's strange.
  if: not MentiGardien
Oscar: Le gardien a mis un cadenas neuf à la serre. Il a l'air d'avoir peur pour quelqu'un.
  en: The caretaker has put a new padlock on the greenhouse. He looks afraid for someone.
  if: MentiGardien and not SceneSerre
Oscar: Ce soir, je te montre la bibliothèque. Il y a des vieux registres de la maison.
  en: Tonight I'll show you the library. There are old records of the house.
Oscar: Et j'ai fait des madeleines. Elles ont une bosse. C'est bon signe, la bosse.
  en: And I've made madeleines. They've got a hump. The hump is a good sign.
> Avec plaisir.
  en: Gladly.
  do: CoeurOscar += 1
  Oscar: Rgood=Neuf heures, alors. Je prends le thé, tu prends les questions.
    en: Rgood=Nine o'clock, then. I'll bring the tea, you bring the questions.
> Seulement si tu promets de ne rien dire au gardien.
  en: Only if you promise not to tell the caretaker.
  Oscar: Promis. Je ne dis jamais rien au gardien, de toute façon. Il me fait un peu peur.
    en: Promise. I never tell the caretaker anything anyway. He scares me a bit.
  Oscar: ¤S=ghost¤
    en: ¤S=ghost¤
@Delay 2
@Conv Ines
Ines: j'ai fouillé les archives du grenier toute la journée
  en: i went through the attic archives all day
Ines: une photo de la serre. 1961. deux personnes derrière les fougères
  en: a photo of the greenhouse. 1961. two people behind the ferns
Ines: je te la montre demain. pas par message. certaines photos se regardent en vrai
  en: i'll show you tomorrow. not by text. some photos have to be seen for real
> Dis-moi au moins qui c'est !
  en: At least tell me who it is!
  Ines: une jeune femme en robe claire. et un garçon avec de la terre sur les mains
    en: a young woman in a pale dress. and a boy with soil on his hands
> Demain, alors. Merci, Ines.
  en: Tomorrow, then. Thank you, Ines.
  do: InesAmie = true
  Ines: Rgood=de rien. tu es la première à qui je la montre
    en: Rgood=you're welcome. you're the first i'm showing it to
@Checkpoint
Off: Cette nuit-là, personne n'écrit. Mais au matin, sur la banquette de la fenêtre, il y a une violette fraîche.
  en: That night, nobody writes. But in the morning, on the window seat, there is a fresh violet.
Think: Fraîche. En octobre. Quelqu'un est entré, ou quelqu'un a passé la main par la fenêtre.
  en: Fresh. In October. Someone came in, or someone reached a hand through the window.
Player_: ¤S=surprised¤
  en: ¤S=surprised¤
@End
